using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Follows the held pointer (pressed anywhere). It carries the tools' line fields, but its drawing area is never
/// read, so both corners stay at the origin, the inside test always fails and it never draws; it keeps "cream_s" quiet.
/// </summary>
public sealed class FollowMouse2 : LineBuilding
{
    public GameObject startingPoint;
    public GameObject lineDrawArea;
    public Vector3 mousePosition;
    public float moveSpeed = 0.5f;
    public Vector3 offset;
    public Vector3 BL, TR;
    public bool initLine;
    public bool create_line;
    /// <summary>With a dynamic body, the world units a second it may move: a hard swipe pushes no harder than a brisk one.</summary>
    public float MaxSpeed = float.PositiveInfinity;
    public float SlipDistance = float.PositiveInfinity;

    private float _asked;

    protected override void Update()
    {
        if (!Input.GetButton("Fire1") && !Input.GetButtonUp("Fire1")) return;
        var camera = Scene.MainCamera;
        if (camera != null) Follow(camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, LineTool.Depth)) + offset);
        if (LineTool.Inside(BL, TR, Transform.LocalPosition)) return;
        ResetLine();
        initLine = false;
        Scene.Find(LineTool.SoundName)?.GetComponent<AudioSource>()?.Stop();
    }

    private void Follow(Vector3 target)
    {
        var body = GetComponent<Rigidbody2D>();
        var to = new Vector2(target.X, target.Y);
        // A new press starts at the finger.
        if (Input.GetButtonDown("Fire1") && body != null)
        {
            body.Position = to;
            body.Velocity = Vector2.Zero;
            _asked = 0f;
            return;
        }
        if (body is { BodyType: RigidbodyType2D.Dynamic })
        {
            // A body of its own: it chases the finger at up to its top speed and is stopped by what it meets.
            // Let go, it coasts on from its last push until its drag stops it.
            if (Input.GetButtonUp("Fire1")) return;
            // Held back far behind the finger (against a tube at the end of its swing) it slips through, and
            // is solid again once it has caught up.
            float behind = Vector2.Distance(to, body.Position);
            bool stuck = _asked > 0.5f * MaxSpeed && body.Velocity.Length() < 0.3f * _asked;
            if (GetComponent<Collider2D>() is { } shape)
            {
                if (behind > SlipDistance && stuck) shape.IsTrigger = true;
                else if (behind < SlipDistance * 0.3f) shape.IsTrigger = false;
            }
            var chase = (to - body.Position) / MathF.Max(Time.DeltaTime, 1e-4f);
            if (chase.LengthSquared() > MaxSpeed * MaxSpeed) chase = Vector2.Normalize(chase) * MaxSpeed;
            body.Velocity = chase;
            _asked = chase.Length();
            return;
        }
        Transform.Position = target;
    }
}
