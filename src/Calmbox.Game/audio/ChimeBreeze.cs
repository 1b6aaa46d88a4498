using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A soft, uneven breeze over a hanging chime: each tube under this object is nudged to and fro to its own
/// slow beat, with a gust now and then, so the chime sways a few degrees while nobody plays it.
/// </summary>
public sealed class ChimeBreeze : Component
{
    /// <summary>Turning push per unit of a tube's rotational inertia.</summary>
    public float Strength = 0.75f;

    private Rigidbody2D[] _tubes = Array.Empty<Rigidbody2D>();

    /// <summary>
    /// The breeze's strength at a time in the scene, 0.35 to 1: a gust swells every eleven seconds or so; between
    /// gusts the air barely moves. Shared with what drifts in the same air.
    /// </summary>
    public static float Gust(float seconds) => 0.35f + 0.65f * MathF.Pow(MathF.Max(0f, MathF.Sin(seconds * 0.57f)), 3f);

    protected override void Start() => _tubes = GameObject.GetComponentsInChildren<Rigidbody2D>().ToArray();

    protected override void FixedUpdate()
    {
        float clock = Time.Time, gust = Gust(clock);
        for (int i = 0; i < _tubes.Length; i++)
        {
            var tube = _tubes[i];
            if (tube == null) continue;
            float sway = MathF.Sin(clock * (1.1f + 0.13f * i) + i * 1.7f);
            tube.AddTorque(Strength * gust * sway * tube.Mass);
        }
    }
}
