using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A drag that drives another object. On "bubble1" it hands its press and drag steps to the object "handle"
/// (as that object's own pointer calls), follows the pointer with a drag sound, and ends the handle's turn with
/// "MouseUp"; on "Cube" it carries its parent; on any other object nothing moves. Raises its notifications last.
/// </summary>
public class HBXXXDrag : PointerDragEvents
{
    public const string PedalName = "bubble1";
    public const string ParentMoverName = "Cube";
    public const string HandleName = "handle";
    public const string DragSoundName = "Items_Call_S (1)";

    private int _seenVersion;

    public override void OnPointerDown(PointerEventData e)
    {
        TakeGrabOffset();
        if (Name == PedalName) Forward<IPointerDownHandler>(e, static (h, d) => h.OnPointerDown(d));
        RaiseDown();
    }

    public override void OnPointerDrag(PointerEventData e)
    {
        var candidate = CandidatePosition();
        if (Name == PedalName)
        {
            Forward<IPointerDragHandler>(e, static (h, d) => h.OnPointerDrag(d));
            if (Transform.Version != _seenVersion)
            {
                var sound = Scene.Find(DragSoundName)?.GetComponent<AudioSource>();
                if (sound != null && !sound.IsPlaying) sound.Play();
                _seenVersion = Transform.Version;
                OnPedalMoved();
            }
            Transform.Position = candidate;
        }
        else if (Name == ParentMoverName && Transform.Parent != null)
        {
            Transform.Parent.Position = candidate;
        }
        RaiseMove();
    }

    /// <summary>The pedal was found moved since the last drag step (the bicycle's pedal runs its chain here).</summary>
    protected virtual void OnPedalMoved() { }

    public override void OnPointerUp(PointerEventData e)
    {
        if (Name == PedalName) Scene.Find(HandleName)?.SendMessage("MouseUp");
        RaiseUp();
    }

    // Delivered as if the pointer had acted on the handle itself.
    private void Forward<T>(PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        var handle = Scene.Find(HandleName);
        if (handle == null) return;
        var components = handle.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T target && components[i].IsActiveAndEnabled) call(target, e);
    }
}
