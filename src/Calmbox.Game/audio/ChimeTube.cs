using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// How a hanging tube shows what it does: a struck tube glows and sends a ring of sound out from where it was
/// hit, and a glint slides along it as it swings toward and away from the light.
/// </summary>
public sealed class ChimeTube : Component, ICollisionEnter2D
{
    public const float GlowSeconds = 0.7f;
    public const float RippleSeconds = 0.9f;

    public SpriteRenderer Glow, Glint, Ripple;
    /// <summary>The tube's length, along which the glint slides.</summary>
    public float Length = 2f;
    /// <summary>The swing, in degrees, at which this tube faces the sun and flashes; the breeze alone reaches a few.</summary>
    public float LightAngle = 3f;
    /// <summary>Knocks softer than this (into the surface) neither glow nor ripple, as they do not ring.</summary>
    public float MinBumpSpeed;

    private HingeJoint2D _hinge;
    private float _glow, _ripple = 1f;

    /// <summary>How bright the strike's glow is now, 0 to 1.</summary>
    public float Shine => _glow;

    protected override void Start()
    {
        _hinge = GetComponent<HingeJoint2D>();
        Show();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        float speed = MathF.Abs(Vector2.Dot(collision.RelativeVelocity, collision.Normal));
        if (speed < MinBumpSpeed) return;
        _glow = MathF.Max(_glow, MathF.Min(1f, 0.5f + speed * 0.2f));
        _ripple = 0f;
        if (Ripple != null) Ripple.Transform.Position = new Vector3(collision.Point, 0f);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _glow = MathF.Max(0f, _glow - dt / GlowSeconds * (0.4f + _glow));
        _ripple = MathF.Min(1f, _ripple + dt / RippleSeconds);
        Show();
    }

    private void Show()
    {
        if (Glow != null) Glow.Alpha = _glow;
        if (Ripple != null)
        {
            float spread = 1f - (1f - _ripple) * (1f - _ripple);
            Ripple.Transform.LocalScale = new Vector3(0.25f + 1.35f * spread);
            Ripple.Alpha = (1f - _ripple) * (1f - _ripple) * 0.85f;
        }
        if (Glint != null)
        {
            // As the tube swings its light slides along it, and flashes as it passes the angle that faces the sun.
            float angle = _hinge?.JointAngle ?? 0f, off = (angle - LightAngle) / 2.5f;
            float turn = Math.Clamp(angle / WindchimeScene.SwingLimit, -1f, 1f);
            Glint.Transform.LocalPosition = new Vector3(-0.05f, Length * (0.15f - 0.3f * turn), 0f);
            Glint.Alpha = MathF.Min(1f, 0.15f + 0.85f * MathF.Exp(-off * off) + 0.3f * _glow);
        }
    }
}
