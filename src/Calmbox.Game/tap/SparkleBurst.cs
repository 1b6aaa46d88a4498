/*
 * Sets up a particle burst on the given object and returns it waiting: PlayOnAwake is off, so the
 * caller decides when it starts.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A one-off puff of golden twinkles, for a surprise revealed or a star let go.</summary>
public static class SparkleBurst
{
    private static readonly Color[] Colors = { Color.Hex("#FFF3B0"), Color.Hex("#FFD23F"), Color.White };

    public static ParticleSystem Add(GameObject go, float radius, int count)
    {
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.2f;
        // With the emission rate at zero the particles come from this burst alone, so count sets
        // how many twinkles a puff has.
        p.BurstCount = count;
        p.EmissionRate = 0f;
        p.Shape = ParticleShape.Circle;
        p.Radius = radius;
        p.StartSpeed = new FloatRange(1.2f, 3.2f);
        p.StartSize = new FloatRange(0.1f, 0.23f);
        p.StartLifetime = new FloatRange(0.5f, 1f);
        p.TextureKey = SkyArt.Twinkle().Key;
        p.StartColors = Colors;
        p.EndColor = Color.White.WithAlpha(0f);
        p.SortingLayer = "Foreground";
        return p;
    }
}
