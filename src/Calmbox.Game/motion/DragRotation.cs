using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Turns a drive gear with the dragging finger, measured around the gear's centre on the screen and
/// keeping the angle the press found (so the gear does not jump), and turns six neighbours with it:
/// "gear5", "gear7" and "gear9" the same way, "gear6", "gear8" and "gear10" the other way.
/// The press and drag steps can also be delivered by name (<c>OnMouseDown</c>, <c>OnMouseDrag</c>).
/// </summary>
public sealed class DragRotation : Component, IPointerDownHandler, IPointerDragHandler
{
    public const string PedalName = "bubble1";
    private static readonly string[] SameWay = { "gear5", "gear7", "gear9" };
    private static readonly string[] OtherWay = { "gear6", "gear8", "gear10" };
    /// <summary>Where the pedal is put back by <see cref="MouseUp"/>.</summary>
    public static readonly Vector3 PedalHome = new(-1.277f, 0.857f, 0f);

    public float baseAngle;
    public bool oncePlay;
    public bool mixingFrame;
    public float time;
    private readonly Transform[] _same = new Transform[3], _other = new Transform[3];

    protected override void Start()
    {
        time = 0f;
        oncePlay = true;
        mixingFrame = false;
        for (int i = 0; i < 3; i++)
        {
            _same[i] = Scene.Find(SameWay[i])?.Transform;
            _other[i] = Scene.Find(OtherWay[i])?.Transform;
        }
    }

    protected override void Update()
    {
        if (mixingFrame) time += Time.DeltaTime;
    }

    public void OnPointerDown(PointerEventData e) => OnMouseDown();
    public void OnPointerDrag(PointerEventData e) => OnMouseDrag();

    public void OnMouseDown() =>
        baseAngle = PointerWorld.AngleAround(this, Transform.Position) - PointerWorld.RightAngle(Transform);

    public void OnMouseDrag()
    {
        TurnTo(PointerWorld.AngleAround(this, Transform.Position) - baseAngle);
        mixingFrame = true;
    }

    /// <summary>Turns the drive gear on by <paramref name="degrees"/>, its neighbours with it.</summary>
    public void TurnBy(float degrees) => TurnTo(Rotations.ZAngle(Transform.Rotation) + degrees);

    private void TurnTo(float angle)
    {
        var forward = Rotations.Z(angle);
        var backward = Rotations.Z(-angle);
        Transform.Rotation = forward;
        for (int i = 0; i < 3; i++)
        {
            if (_same[i] != null) _same[i].Rotation = forward;
            if (_other[i] != null) _other[i].Rotation = backward;
        }
    }

    /// <summary>Puts the pedal back at its start place.</summary>
    public void MouseUp()
    {
        var pedal = Scene.Find(PedalName);
        if (pedal != null) pedal.Transform.LocalPosition = PedalHome;
    }
}
