using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Kinetic sand never quite sits still: now and then a few grains slip from the top of a block (or of a cut
/// piece) and trickle down its face, fading as they go. The top is found by a ray straight down, so grains start
/// on the sand wherever cuts have left it, and take its colour.
/// </summary>
public sealed class SandTrickle : Component
{
    public const float Every = 0.18f;
    public const float Gravity = 2.2f;
    public const float Life = 1.3f;

    public SpriteRenderer[] Grains = [];
    /// <summary>The span of x the grains may start over, and the floor they fade out on.</summary>
    public float HalfWidth = 3f, Floor = -3f;

    private Vector2[] _velocity = [];
    private float[] _age = [];
    private float _wait;
    private int _next;
    private int _mask;

    protected override void Start()
    {
        _velocity = new Vector2[Grains.Length];
        _age = new float[Grains.Length];
        Array.Fill(_age, Life);
        _mask = PhysicsLayers.GetMask("Cuttable");
        foreach (var grain in Grains) grain.Alpha = 0f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _wait -= dt;
        if (_wait <= 0f && Grains.Length > 0)
        {
            _wait = Every * (0.5f + GameRandom.Value);
            Drop();
        }
        for (int i = 0; i < Grains.Length; i++)
        {
            if (_age[i] >= Life) continue;
            _age[i] += dt;
            _velocity[i].Y -= Gravity * dt;
            var at = Grains[i].Transform.Position + new Vector3(_velocity[i] * dt, 0f);
            float left = 1f - _age[i] / Life;
            if (at.Y < Floor) (left, _age[i]) = (0f, Life);
            Grains[i].Transform.Position = at;
            Grains[i].Alpha = MathF.Min(1f, left * 2.5f) * 0.9f;
        }
    }

    /// <summary>A little trickle: five grains from one spot, a moment apart in speed, so they string out as they fall.</summary>
    private void Drop()
    {
        float x = GameRandom.Range(-HalfWidth, HalfWidth);
        var hit = Scene.Physics2D().Raycast(new Vector2(x, 5f), -Vector2.UnitY, 10f, _mask);
        if (hit.Collider == null || hit.Point.Y < Floor + 0.3f) return;
        var tint = TintOf(hit.Collider.GameObject);
        float drift = GameRandom.Range(-0.06f, 0.06f);
        for (int k = 0; k < 5; k++)
        {
            int i = _next;
            _next = (_next + 1) % Grains.Length;
            Grains[i].Transform.Position = new Vector3(hit.Point.X + drift * k * 0.3f, hit.Point.Y - 0.03f, 0f);
            Grains[i].Color = k % 2 == 0 ? ToyPaint.Darken(tint, 0.3f) : ToyPaint.Lighten(tint, 0.45f);
            _velocity[i] = new Vector2(drift, -0.1f - 0.16f * k);
            _age[i] = 0f;
        }
    }

    private static Color TintOf(GameObject sand)
    {
        var sprite = sand.GetComponent<SpriteRenderer>();
        if (sprite != null) return sprite.Color;
        var mesh = sand.GetComponent<SpriteMeshRenderer>();
        return mesh != null ? mesh.Color : Color.White;
    }
}
