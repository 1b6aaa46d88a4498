/*
 * Paints the tube from back to front, since each step covers the one before: thrown light, halo,
 * fitting, end sockets, glass and highlight. The glow is part of the cache key, so each state has
 * its own texture.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>"36 TubeLight": a ceiling fluorescent tube, off, dim or on with the light it throws.</summary>
public static class TubeArt
{
    public enum Glow { Off, Dim, On }

    /// <summary>The tube in its fitting, 400 x 240; the fitting is at the top, the light falls below it.</summary>
    public static Texture Tube(Glow glow) => TextureCache.Shared.GetOrCreate($"tube/{glow}", 400, 240, p =>
    {
        var light = Color.Hex("#F2FBFF");
        if (glow == Glow.On)
        {
            // The beam widens from 320 pixels at y 40 to the full 400 at the bottom, where its
            // alpha reaches 0 and no hard edge is left.
            p.Fill(Shape.Polygon([new Vector2(40, 40), new Vector2(360, 40), new Vector2(400, 240), new Vector2(0, 240)]),
                Paint.Vertical(40, 240, Color.Hex("#FFFFFF").WithAlpha(0.75f), Color.Hex("#FFF8D8").WithAlpha(0f)), 20f);
            p.Fill(Shape.RoundedRect(12, 12, 376, 60, 30), Color.White.WithAlpha(0.55f), 22f);
        }
        var fitting = Shape.RoundedRect(20, 8, 360, 22, 8);
        var metal = Color.Hex("#C7CDD6");
        Shadow(p, fitting, 0.25f);
        Body(p, fitting, metal, TopLit(fitting, metal));
        // The sockets span x 26 to 46 and 354 to 374, so the tube, painted later from 40 to 360,
        // appears plugged into them.
        foreach (var x in new[] { 36f, 364f }) p.Fill(Shape.RoundedRect(x - 10, 28, 20, 26, 4), Darken(metal, 0.25f));
        var tube = Shape.RoundedRect(40, 34, 320, 18, 9);
        var glass = glow switch
        {
            Glow.On => Paint.Vertical(34, 52, Color.White, light),
            Glow.Dim => Paint.Vertical(34, 52, Color.Hex("#D9E6EE"), Color.Hex("#B7C6D0")),
            _ => Paint.Vertical(34, 52, Color.Hex("#AEB7BF"), Color.Hex("#8E98A2")),
        };
        p.Outline(tube, 2, Color.Hex("#7D8891"));
        p.Fill(tube, glass);
        // Only the dim tube gets this tinted patch, near its left end.
        if (glow == Glow.Dim) p.Fill(Shape.RoundedRect(44, 38, 60, 10, 5), Color.Hex("#F7D9FF").WithAlpha(0.8f), 4f);
        p.Line(50, 39, 350, 39, 2, Color.White.WithAlpha(glow == Glow.Off ? 0.35f : 0.9f));
    });
}
