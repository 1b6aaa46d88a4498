using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Stacking: a box carried over the table "Table (3)" hops to the landing spot and drops there as a
/// physics object under "Table"; released anywhere else it glides back to where it was picked up.
/// The hint "hand" shows while a box is held.
/// </summary>
public sealed class BoxDrag : PointerDragEvents
{
    public const string TableAreaName = "Table (3)", TableName = "Table", HintName = "hand";
    public static readonly Vector3 Landing = new(1.7f, 3.9f, 0f);
    public Vector3 Defpos;
    public string newe;
    /// <summary>
    /// The share of the hand's sideways speed a box keeps as it lands, up to <see cref="MostCarry"/>: one
    /// brought in gently drops straight, one swung in lands off true and can bring the tower down.
    /// </summary>
    public float Carry = 0.08f, MostCarry = 1.5f;
    private Tween _goingHome;
    private float _carried, _lastX, _handSpeed;

    public override void OnPointerDown(PointerEventData e)
    {
        TakeGrabOffset();
        HideCursor();
        // Caught on its way back, the box keeps the shelf as its home rather than the point in the air it was caught at.
        if (_goingHome != null && _goingHome.IsActive) _goingHome.Kill();
        else Defpos = Transform.Position;
        _goingHome = null;
        newe = GameObject.Name;
        _lastX = Transform.Position.X;
        _handSpeed = 0f;
        SetHint(1f);
        RaiseDown();
    }

    public override void OnPointerDrag(PointerEventData e)
    {
        Transform.Position = CandidatePosition();
        _handSpeed = (Transform.Position.X - _lastX) / MathF.Max(Time.DeltaTime, 1e-4f);
        _lastX = Transform.Position.X;
        var table = Scene.Find(TableAreaName)?.GetComponent<SpriteRenderer>();
        if (table != null && FoodBounds.StrictlyInside(table, Transform.Position))
        {
            Destroy(this);
            var idle = GetComponent<PresetTween>();
            if (idle != null) Destroy(idle);
            SetHint(0f);
            Transform.KillTweens();
            _carried = Math.Clamp(_handSpeed * Carry, -MostCarry, MostCarry);
            Transform.TweenPosition(Landing, 0.2f).OnComplete(On);
        }
        RaiseMove();
    }

    /// <summary>Landed: the box becomes a physics object on the table.</summary>
    public void On()
    {
        var box = Scene.Find(newe);
        if (box == null) return;
        var collider = box.GetComponent<Collider2D>();
        if (collider != null) collider.IsTrigger = false;
        var body = box.GetComponent<Rigidbody2D>() ?? box.AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(_carried, 0f);
        var table = Scene.Find(TableName);
        if (table != null) box.Transform.SetParent(table.Transform);
        ToyHint.Done(Scene);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (IsDestroyed) return;
        ShowCursor();
        _goingHome = Transform.TweenPosition(Defpos, 0.3f);
        SetHint(0f);
        RaiseUp();
    }

    private void SetHint(float alpha)
    {
        var hint = Scene.Find(HintName)?.GetComponent<SpriteRenderer>();
        if (hint != null) hint.Color = new Color(1f, 1f, 1f, alpha);
    }
}
