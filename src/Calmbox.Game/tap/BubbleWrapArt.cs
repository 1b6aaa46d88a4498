using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The flat plastic film under the bubbles: clear, faintly blue, with soft sheen streaks and a bright edge.</summary>
public static class BubbleWrapArt
{
    /// <summary>The transparent rim around the film, in pixels each side, room for its shadow.</summary>
    public const int InsetX = 8, InsetY = 9;

    public static Texture Film(int width, int height) => TextureCache.Shared.GetOrCreate($"bubblewrap/film/{width}x{height}", width, height, p =>
    {
        var film = Shape.RoundedRect(InsetX, InsetY - 1, width - 2 * InsetX, height - 2 * InsetY, 22);
        p.SoftShadow(film, new Vector2(0, 6), 12, new Color(0.1f, 0.25f, 0.4f, 0.18f));
        p.Fill(film, Paint.Vertical(InsetY - 1, height - InsetY - 1, Color.White.WithAlpha(0.42f), Color.Hex("#D6EEF9").WithAlpha(0.34f)));
        p.Fill(film.InnerBand(4f), Color.White.WithAlpha(0.55f), 3f);
        p.Stroke(film, 1.5f, Color.Hex("#7FB6D3").WithAlpha(0.45f));
        // Light sliding across the plastic in a few long diagonal streaks.
        for (int i = 0; i < 4; i++)
        {
            float x = width * (0.1f + 0.27f * i);
            var streak = Shape.Capsule(new Vector2(x, -20), new Vector2(x + width * 0.45f, height * 0.55f), 10f + 7f * (i % 2));
            p.Fill(streak.Intersect(film.Inflate(-6f)), Color.White.WithAlpha(0.16f), 8f);
        }
    });

    /// <summary>A torn flake of the bubble's skin: pale plastic with a blue-grey edge, so it reads over the film.</summary>
    public static Texture Shard() => TextureCache.Shared.GetOrCreate("bubblewrap/shard", 48, 48, p =>
    {
        var flake = Shape.Polygon(new[] { new Vector2(6, 34), new Vector2(20, 6), new Vector2(42, 16), new Vector2(34, 30), new Vector2(24, 42) });
        p.Fill(flake, Paint.Vertical(6, 42, Color.White.WithAlpha(0.95f), Color.Hex("#BFE3F5").WithAlpha(0.9f)));
        p.Stroke(flake, 3f, Color.Hex("#5E93B5"));
        p.Line(18, 14, 30, 30, 2.5f, Color.White);
    });

    /// <summary>The ring of air a pop lets out: a soft bright band that grows and fades.</summary>
    public static Texture AirRing() => TextureCache.Shared.GetOrCreate("bubblewrap/airring", 96, 96, p =>
    {
        var ring = Shape.Circle(new Vector2(48, 48), 40).Subtract(Shape.Circle(new Vector2(48, 48), 33));
        p.Fill(ring, Color.White.WithAlpha(0.9f), 3f);
        p.Stroke(Shape.Circle(new Vector2(48, 48), 41), 2f, Color.Hex("#7FB6D3").WithAlpha(0.6f));
    });

    /// <summary>The bright catch of light on a dome as the shine passes.</summary>
    public static Texture Glint() => TextureCache.Shared.GetOrCreate("bubblewrap/glint", 64, 64, p =>
    {
        p.Fill(Shape.Ellipse(new Vector2(32, 32), new Vector2(22, 13)), Color.White.WithAlpha(0.7f), 9f);
        p.Fill(Shape.Ellipse(new Vector2(30, 30), new Vector2(10, 6)), Color.White, 4f);
    });
}
