using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The water in the snow globe: a slow current circles round the globe's middle, now stronger, now weaker, and
/// carries the flakes with it while they sink gently, so the snow keeps swirling instead of lying in a
/// heap. Tilting the globe (the arrow keys) is its first success: the hint goes.
/// </summary>
public sealed class SnowSwirl : Component
{
    /// <summary>The current's speed at the rim, how hard it carries a flake, and how long one turn of its sway lasts.</summary>
    public float RimSpeed = 0.9f, Pull = 5f, SwaySeconds = 14f;
    /// <summary>How fast the snow drifts sideways for each unit of sideways tilt.</summary>
    public float TiltDrift = 0.18f;

    private Rigidbody2D[] _flakes;
    private float _time;
    private bool _tilted;

    protected override void Start()
    {
        var bodies = new List<Rigidbody2D>();
        foreach (var body in Scene.FindObjectsOfType<Rigidbody2D>())
            if (body.GameObject.Name.StartsWith("Snow (", StringComparison.Ordinal)) bodies.Add(body);
        _flakes = bodies.ToArray();
    }

    protected override void FixedUpdate()
    {
        _time += Time.FixedDeltaTime;
        float turn = 0.6f + 0.4f * MathF.Sin(MathF.Tau * _time / SwaySeconds);
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        float radius = StarsScene.GlobeRadius, tilt = Game.Gravity2D.X * TiltDrift;
        for (int i = 0; i < _flakes.Length; i++)
        {
            var body = _flakes[i];
            var offset = new Vector2(body.Transform.Position.X, body.Transform.Position.Y) - centre;
            // A rigid turn, strongest at the rim, with a little wobble of its own for each flake.
            var flow = new Vector2(-offset.Y, offset.X) / radius * RimSpeed * turn;
            flow += new Vector2(MathF.Sin(_time * 0.9f + i * 1.7f), MathF.Cos(_time * 0.7f + i * 2.3f)) * 0.12f;
            flow.X += tilt; // a tilted globe carries its snow to the low side
            body.AddForce((flow - body.Velocity) * Pull * body.Mass);
        }
        if (!_tilted && (Input.Acceleration.X != 0f || Input.Acceleration.Y != -1f))
        {
            _tilted = true;
            ToyHint.Done(Scene);
        }
    }
}
