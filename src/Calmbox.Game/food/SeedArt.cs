/*
 * Paints the pod, seed and table textures that SeedsScene lays out. Each picture goes through
 * Cached under a recipe string, with Key adding the colour where there is one. Inside a callback
 * later shapes cover earlier ones, so shadows come first and highlights last.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The bean pods' pictures: an open pod lying upright and the round seeds in it.</summary>
internal static class SeedArt
{
    public static Texture Pod(Color shell) => Cached("pod/" + Key(shell), 128, 512, p =>
    {
        var pod = Shape.Capsule(new Vector2(64, 40), new Vector2(64, 470), 54);
        Shadow(p, pod, 10f, 0.3f);
        Outlined(p, pod, SideLit(pod, shell), Darken(shell, 0.5f), 3.5f);
        var inside = Shape.Capsule(new Vector2(64, 52), new Vector2(64, 458), 38);
        // The gradient spans just the hollow, from 64 − 38 = 26 to 64 + 38 = 102, so its ends must
        // move with the capsule.
        p.Fill(inside, Paint.Linear(new Vector2(26, 0), new Vector2(102, 0), Lighten(shell, 0.55f), Lighten(shell, 0.25f)));
        p.Fill(Shape.Capsule(new Vector2(64, 470), new Vector2(70, 506), 8f), Darken(shell, 0.3f));
    });

    public static Texture Seed(Color colour) => Cached("seed/" + Key(colour), 64, 64, p =>
    {
        var seed = Shape.Circle(new Vector2(32, 31), 26);
        Shadow(p, seed, 4f, 0.3f);
        Outlined(p, seed, BallLit(new Vector2(32, 31), 26, colour), Darken(colour, 0.5f), 2f);
        p.FillEllipse(24, 22, 7, 4.5f, Color.White.WithAlpha(0.55f));
    });

    /// <summary>A kitchen table top of pale wood.</summary>
    public static Texture Table() => Cached("table", 128, 192, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 128, 192, 0), Paint.Vertical(0, 192, Color.Hex("#F3DDB8"), Color.Hex("#E0BE8C")));
        for (int x = 0; x < 128; x += 32) p.FillRoundedRect(x, 0, 1.5f, 192, 0, Color.Hex("#C99E6A").WithAlpha(0.6f));
    });

    /// <summary>
    /// Channels are cut to whole steps and alpha is left out, so colours differing only there share
    /// one texture; a channel of 0.5 gives 127.
    /// </summary>
    private static string Key(Color c) => $"{(int)(c.R * 255)}-{(int)(c.G * 255)}-{(int)(c.B * 255)}";

    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("seed/" + recipe, width, height, paint);
}
