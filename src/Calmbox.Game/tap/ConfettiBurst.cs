/*
 * Adds a particle system to the given object, sets it up as a single non-looping burst and returns
 * it for the caller to adjust or start.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A one-off burst of bright spinning confetti that falls and fades, for wins and finished games.</summary>
public static class ConfettiBurst
{
    private static readonly Color[] Colors = { Color.Hex("#FF5C7A"), Color.Hex("#FFC93C"), Color.Hex("#33B5E5"), Color.Hex("#2EC4A6"), Color.Hex("#9C6ADE") };

    /// <summary>
    /// With playOnAwake false the caller has to start the returned system itself.
    /// </summary>
    public static ParticleSystem Add(GameObject go, float radius, int count, bool playOnAwake = true)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = playOnAwake;
        p.Looping = false;
        p.Duration = 0.4f;
        p.BurstCount = count;
        // A trickle follows the burst: for a count of 50, 25 a second over the 0.4 s duration adds
        // about 10 more.
        p.EmissionRate = count / 2f;
        p.Shape = ParticleShape.Circle;
        p.Radius = radius;
        p.StartSpeed = new FloatRange(2.5f, 6.5f);
        p.StartSize = new FloatRange(0.16f, 0.3f);
        p.StartLifetime = new FloatRange(1.2f, 2f);
        p.GravityModifier = 0.55f;
        p.Drag = 1.1f;
        p.StartRotation = new FloatRange(0f, 360f);
        p.AngularVelocity = new FloatRange(-300f, 300f);
        p.StartColors = Colors;
        p.EndColor = Color.White.WithAlpha(0f);
        p.SortingLayer = "Foreground";
        return p;
    }
}
