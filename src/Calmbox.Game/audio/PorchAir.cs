using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The air over the porch: clouds drift across the sky and leaves ride the same breeze that sways the chimes,
/// faster in a gust, so the player sees the wind the tubes feel. What leaves one side comes back on the other.
/// </summary>
public sealed class PorchAir : Component
{
    public Transform[] Clouds = [];
    public Transform[] Leaves = [];
    /// <summary>Half the width the drifters wrap over, beyond the picture's edges.</summary>
    public float HalfWidth = 4.6f;

    protected override void Update()
    {
        float dt = Time.DeltaTime, gust = ChimeBreeze.Gust(Time.Time);
        for (int i = 0; i < Clouds.Length; i++)
        {
            var cloud = Clouds[i];
            var at = cloud.Position;
            at.X = Wrap(at.X + dt * (0.06f + 0.03f * i) * (0.6f + gust));
            cloud.Position = at;
        }
        for (int i = 0; i < Leaves.Length; i++)
        {
            var leaf = Leaves[i];
            var at = leaf.Position;
            float x = at.X + dt * (0.35f + 0.12f * i) * (0.4f + 1.6f * gust);
            if (x > HalfWidth) at.Y = -1.5f + (i * 1.37f + Time.Time * 0.31f) % 4.5f; // a new path each time round
            at.X = Wrap(x);
            at.Y += dt * 0.25f * MathF.Sin(Time.Time * (1.3f + 0.2f * i) + i * 2f);
            leaf.Position = at;
            leaf.LocalEulerAngles = new Vector3(0, 0, 25f * MathF.Sin(Time.Time * (1.7f + 0.3f * i) + i) - 20f * gust);
        }
    }

    private float Wrap(float x) => x > HalfWidth ? x - 2f * HalfWidth : x;
}
