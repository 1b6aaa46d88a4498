using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The bicycle's crank "handle": it turns with the finger (measured around its centre on the screen,
/// keeping the angle the press found), turning the chainring "gear5" and the wheel "gear6" with it; the
/// wheel is held kinematic meanwhile. On <see cref="MouseUp"/> the pedal goes back on the crank and the
/// wheel, dynamic again, is given a spin that it keeps and slowly loses under physics.
/// </summary>
public sealed class CycleDrag : Component, IPointerDownHandler, IPointerDragHandler
{
    public const string ChainringName = "gear5", WheelName = "gear6";
    public static readonly Vector3 PedalRest = new(-0.2f, -0.51f, 0f);
    public const float SpinTorque = -200f;

    public float baseAngle;

    public void OnPointerDown(PointerEventData e)
    {
        baseAngle = PointerWorld.AngleAround(this, Transform.Position) - PointerWorld.RightAngle(Transform);
        var wheel = Wheel();
        if (wheel != null) wheel.BodyType = RigidbodyType2D.Kinematic;
        SetChainRunning(Scene, false);
        SetPedalAlpha(0f);
    }

    public void OnPointerDrag(PointerEventData e)
    {
        var turn = Rotations.Z(PointerWorld.AngleAround(this, Transform.Position) - baseAngle);
        Transform.Rotation = turn;
        var chainring = Scene.Find(ChainringName);
        if (chainring != null) chainring.Transform.Rotation = turn;
        var wheel = Scene.Find(WheelName);
        if (wheel != null) wheel.Transform.Rotation = turn;
    }

    /// <summary>Called by the pedal when it is let go.</summary>
    public void MouseUp()
    {
        var pedal = Scene.Find(HBXXXDrag.PedalName);
        if (pedal != null) pedal.Transform.LocalPosition = PedalRest;
        SetPedalAlpha(1f);
        var wheel = Wheel();
        if (wheel == null) return;
        wheel.BodyType = RigidbodyType2D.Dynamic;
        wheel.AddTorque(SpinTorque);
    }

    public static void SetChainRunning(Scene scene, bool running)
    {
        foreach (var name in CycleD.ChainNames)
        {
            var chain = scene.Find(name)?.GetComponent<Animator>();
            if (chain != null) chain.Enabled = running;
        }
    }

    private Rigidbody2D Wheel() => Scene.Find(WheelName)?.GetComponent<Rigidbody2D>();

    private void SetPedalAlpha(float alpha)
    {
        var pedal = Scene.Find(HBXXXDrag.PedalName)?.Transform;
        if (pedal == null || pedal.ChildCount == 0) return;
        var foot = pedal.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        if (foot != null) foot.Alpha = alpha;
    }
}
