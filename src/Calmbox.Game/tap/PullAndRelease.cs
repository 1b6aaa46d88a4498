using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A ball thrown like a slingshot: press it, pull back and let go, and it flies off opposite the pull, faster
/// the longer the pull, up to <see cref="MaxSpeed"/>. It waits in the air at its spot until thrown, and takes a
/// new pull only once it is at rest again.
/// </summary>
public sealed class PullAndRelease : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string BallName = "Circle";

    /// <summary>Throw speed for each world unit of pull.</summary>
    public float SpeedPerUnit = 5f;
    public float MaxSpeed = 16f;
    /// <summary>Pulls shorter than this are taps, not throws.</summary>
    public float MinPull = 0.15f;
    public float RestSpeed = 0.05f;

    private Rigidbody2D _body;
    private Vector3 _pressedAt;
    private bool _pulling;

    public bool Thrown { get; private set; }

    protected override void Awake()
    {
        // Copies grown by the walls' swallow come out as "(Clone)": the balloons look for this exact name.
        GameObject.Name = BallName;
        _body = GetComponent<Rigidbody2D>();
        if (_body != null) _body.IsKinematic = true;
    }

    public bool AtRest => !Thrown || _body == null || _body.Velocity.LengthSquared() < RestSpeed * RestSpeed;

    public void OnPointerDown(PointerEventData e)
    {
        if (!AtRest) return;
        _pulling = true;
        _pressedAt = PointerWorld.Of(this);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!_pulling) return;
        _pulling = false;
        var pull = PointerWorld.Of(this) - _pressedAt;
        var throwAt = ThrowVelocity(new Vector2(pull.X, pull.Y));
        if (throwAt == Vector2.Zero || _body == null) return;
        Thrown = true;
        _body.IsKinematic = false;
        _body.Velocity = throwAt;
        Scene.Find("throw")?.GetComponent<AudioSource>()?.Play();
    }

    /// <summary>The throw for a pull (from press to release): the other way, in proportion, capped; none for a tap.</summary>
    public Vector2 ThrowVelocity(Vector2 pull)
    {
        float length = pull.Length();
        if (length < MinPull) return Vector2.Zero;
        float speed = MathF.Min(length * SpeedPerUnit, MaxSpeed);
        return -pull / length * speed;
    }
}
