using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A drag that only reports: it takes the grab offset and works out where the object would go on each step, but
/// leaves the object where it is, raising its three notifications for whoever listens.
/// </summary>
public sealed class HBXXXDrag1 : PointerDragEvents
{
    /// <summary>Where the last drag step would have put the object.</summary>
    public System.Numerics.Vector3 Candidate { get; private set; }

    public override void OnPointerDown(PointerEventData e)
    {
        TakeGrabOffset();
        RaiseDown();
    }

    public override void OnPointerDrag(PointerEventData e)
    {
        Candidate = CandidatePosition();
        RaiseMove();
    }

    public override void OnPointerUp(PointerEventData e) => RaiseUp();
}
