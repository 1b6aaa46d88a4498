using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The clapper hangs on a cord from the middle of the ring once a chime is up. Let go, it is drawn back to hang
/// below the tubes, brushing them on the way, so it never floats where the finger left it; there the breeze swings
/// it to and fro on its cord, and in a strong gust its arc lifts it to tap the longest tubes.
/// </summary>
public sealed class ClapperCord : Component
{
    /// <summary>The pull back toward its resting place, per unit of distance and of mass.</summary>
    public float Pull = 11f;
    /// <summary>How far the breeze swings the cord either way at the height of a gust, in degrees.</summary>
    public float GustSwing = 22f;

    public SpriteRenderer Cord;
    public GameObject[] Chimes = [];
    public Vector2 Anchor, Rest;

    private Rigidbody2D _body;

    /// <summary>Where the clapper hangs now: straight below the ring, swung aside by the breeze.</summary>
    public Vector2 RestNow
    {
        get
        {
            float seconds = Time.Time, length = Vector2.Distance(Anchor, Rest);
            float swing = GustSwing * ChimeBreeze.Gust(seconds) * MathF.Sin(seconds * 1.4f) * MathF.PI / 180f;
            return Anchor + new Vector2(MathF.Sin(swing), -MathF.Cos(swing)) * length;
        }
    }

    /// <summary>Whether any chime hangs, and so the cord.</summary>
    public bool Hung
    {
        get
        {
            foreach (var chime in Chimes)
                if (chime != null && chime.ActiveSelf) return true;
            return false;
        }
    }

    protected override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        Show();
    }

    protected override void FixedUpdate()
    {
        if (_body == null || !Hung || Input.GetButton("Fire1")) return;
        _body.AddForce((RestNow - _body.Position) * Pull * _body.Mass);
    }

    protected override void LateUpdate() => Show();

    private void Show()
    {
        if (Cord == null) return;
        bool hung = Hung;
        Cord.Enabled = hung;
        if (!hung) return;
        var end = new Vector2(Transform.Position.X, Transform.Position.Y);
        var d = end - Anchor;
        Cord.Transform.Position = new Vector3((Anchor + end) * 0.5f, 0f);
        Cord.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI);
        Cord.Transform.LocalScale = new Vector3(1f, d.Length(), 1f);
    }
}
