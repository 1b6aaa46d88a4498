using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The spoon in a drink: dragging it keeps its tip inside the rim (an ellipse around <see cref="centre"/>), and
/// stirring round and round turns <see cref="swirl"/> with the stirring speed, which eases off once the spoon
/// stops, carrying what floats on it (the children of <see cref="carried"/>) round with it. The stirring sound
/// plays while the spoon moves.
/// </summary>
public sealed class MixerDrag : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public Vector2 centre;
    /// <summary>How far the tip may go from the centre, across and up (the rim seen at a slant).</summary>
    public Vector2 reach = Vector2.One;
    public Transform swirl;
    public AudioSource stirSound;
    /// <summary>How fast the drink slows once the spoon stops, per second.</summary>
    public float settle = 1.6f;
    /// <summary>
    /// Parents of what floats on the drink: it drifts round at <see cref="carryShare"/> of the swirl's speed, and
    /// what comes to rest off the drink (beyond <see cref="floatReach"/> of the centre) drifts back onto it.
    /// </summary>
    public Transform[] carried = [];
    public float carryShare = 0.5f;
    public Vector2 floatReach = Vector2.One;

    /// <summary>The drink's turn rate, degrees per second (positive anticlockwise).</summary>
    public float Speed { get; private set; }

    private bool _held;
    private float _lastAngle;
    private Vector2 _offset;

    public void OnPointerDown(PointerEventData e)
    {
        _held = true;
        var pointer = Pointer();
        _offset = new Vector2(Transform.Position.X, Transform.Position.Y) - pointer;
        _lastAngle = AngleOf(new Vector2(Transform.Position.X, Transform.Position.Y));
    }

    public void OnPointerDrag(PointerEventData e)
    {
        if (!_held) return;
        var tip = Inside(Pointer() + _offset);
        var before = new Vector2(Transform.Position.X, Transform.Position.Y);
        Transform.Position = new Vector3(tip, Transform.Position.Z);
        float angle = AngleOf(tip);
        float turned = MathUtil.WrapAngle(angle - _lastAngle);
        _lastAngle = angle;
        if (Time.DeltaTime > 0f) Speed = MathUtil.Lerp(Speed, turned / Time.DeltaTime, 0.25f);
        bool moving = Vector2.DistanceSquared(before, tip) > 1e-6f;
        if (stirSound == null) return;
        if (moving && !stirSound.IsPlaying) stirSound.Play();
        else if (!moving) stirSound.Stop();
    }

    public void OnPointerUp(PointerEventData e)
    {
        _held = false;
        stirSound?.Stop();
    }

    protected override void Update()
    {
        if (swirl != null) swirl.LocalRotation *= Rotations.Z(Speed * Time.DeltaTime);
        Carry(MathF.Abs(Speed) > 1f ? Speed * carryShare * Time.DeltaTime : 0f);
        Speed *= MathF.Max(0f, 1f - settle * Time.DeltaTime);
    }

    // Round the rim made round again, so what floats keeps to its own oval; what lies beyond the drink's oval
    // glides back in.
    private void Carry(float degrees)
    {
        float back = MathF.Min(1f, 6f * Time.DeltaTime);
        float radians = degrees * MathUtil.Deg2Rad, cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        var turn = Rotations.Z(degrees);
        foreach (var parent in carried)
        {
            if (parent == null) continue;
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var item = parent.GetChild(i);
                var p = item.Position;
                var d = (new Vector2(p.X, p.Y) - centre) / floatReach;
                if (degrees != 0f) d = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
                float length = d.Length();
                if (length > 1f) d = Vector2.Lerp(d, d / length, back);
                else if (degrees == 0f) continue;
                var at = centre + d * floatReach;
                item.Position = new Vector3(at.X, at.Y, p.Z);
                if (degrees != 0f) item.LocalRotation *= turn;
            }
        }
    }

    /// <summary>The nearest point to <paramref name="p"/> inside the rim.</summary>
    public Vector2 Inside(Vector2 p)
    {
        var d = (p - centre) / reach;
        float length = d.Length();
        return length <= 1f ? p : centre + d / length * reach;
    }

    // Angles are read on the rim made round again, so a steady circle in the drink turns at a steady rate.
    private float AngleOf(Vector2 p)
    {
        var d = (p - centre) / reach;
        return MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
    }

    private Vector2 Pointer()
    {
        var camera = Scene.MainCamera;
        if (camera == null) return Vector2.Zero;
        var p = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        return new Vector2(p.X, p.Y);
    }
}
