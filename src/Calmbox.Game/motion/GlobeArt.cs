/*
 * Paints the snow globe's pieces as separate textures, so a scene can layer them itself. Each
 * method passes the shared TextureCache a key, a size and a painting callback, and anything that
 * changes the picture has to be part of the key. Within a callback later fills cover earlier ones,
 * and several shapes rely on that overlap.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the starry-night snow globe: the glass, its wooden base, the snowman inside, the table and the window.</summary>
public static class GlobeArt
{
    private static readonly Color Ink = Color.Hex("#231F33");

    public static Texture Glass() => TextureCache.Shared.GetOrCreate("globe/glass", 256, 256, p =>
    {
        var globe = Shape.Circle(new Vector2(128, 128), 120);
        // Both gradient stops are translucent, 0.25 to 0.45 alpha, so whatever is drawn behind the
        // glass stays visible.
        p.Fill(globe, Paint.Radial(new Vector2(110, 100), 140, Color.Hex("#DDF3FF").WithAlpha(0.25f), Color.Hex("#9FD2F2").WithAlpha(0.45f)));
        p.Stroke(globe, 4f, Color.White.WithAlpha(0.7f));
        p.Gloss(86, 74, 34, 20, 0.6f);
    });

    public static Texture Base() => TextureCache.Shared.GetOrCreate("globe/base", 256, 112, p =>
    {
        var wood = Color.Hex("#A0522D");
        // Inflating by 4 widens the outline to about x 8 to 248 and y 6 to 104, which still leaves
        // a margin in the 256 by 112 texture for the stroke.
        var base_ = Shape.Polygon(new[] { new Vector2(40, 10), new Vector2(216, 10), new Vector2(244, 100), new Vector2(12, 100) }).Inflate(4);
        Shadow(p, base_, 8f, 0.35f);
        Outlined(p, base_, TopLit(base_, wood), Darken(wood, 0.55f), 3f);
        p.Fill(Shape.RoundedRect(20, 54, 216, 10, 4), Color.Hex("#FFD23F"));
    });

    public static Texture Snowman() => TextureCache.Shared.GetOrCreate("globe/snowman", 128, 176, p =>
    {
        var snow = Color.Hex("#FBFDFF");
        // The centres are 64 apart and the radii add up to 74, so the two balls overlap by 10
        // pixels and join into one outline.
        var body = Shape.Circle(new Vector2(64, 124), 44).Union(Shape.Circle(new Vector2(64, 60), 30), 6f);
        Shadow(p, body, 5f, 0.25f);
        Outlined(p, body, BallLit(new Vector2(56, 90), 90, snow), Color.Hex("#9AAEC6"), 3f);
        var hat = Shape.RoundedRect(40, 8, 48, 30, 4).Union(Shape.RoundedRect(30, 34, 68, 8, 4));
        Outlined(p, hat, Ink, Ink, 2f);
        // The scarf covers y 84 to 96, hiding the neck where the head ends at 90 and the body
        // begins at 80.
        p.Fill(Shape.RoundedRect(30, 84, 68, 12, 6), Color.Hex("#E84A5F"));
        p.FillCircle(54, 56, 4, Ink);
        p.FillCircle(74, 56, 4, Ink);
        p.FillPolygon(new[] { new Vector2(62, 64), new Vector2(86, 70), new Vector2(62, 72) }, Color.Hex("#FF8C42"));
        for (int i = 0; i < 3; i++) p.FillCircle(64, 108 + i * 16, 4, Ink);
    });

    /// <summary>
    /// The flag is in the key, so the day and night tables are cached separately.
    /// </summary>
    public static Texture Table(bool night) => TextureCache.Shared.GetOrCreate($"globe/table/{night}", 256, 128, p =>
    {
        var top = night ? Color.Hex("#4A3B5C") : Color.Hex("#C98B4F");
        p.Fill(Shape.RoundedRect(0, 10, 256, 40, 10), TopLit(Shape.RoundedRect(0, 10, 256, 40, 10), top));
        // The front starts at y = 46, 4 pixels above the slab's lower edge at 50, so no gap shows
        // between them.
        p.FillRectVertical(8, 46, 240, 82, Darken(top, 0.15f), Darken(top, 0.4f));
    });

    public static Texture Window() => TextureCache.Shared.GetOrCreate("globe/window", 256, 320, p =>
    {
        var frame = Color.Hex("#E8DCC8");
        var pane = Shape.RoundedRect(20, 20, 216, 280, 100);
        p.Fill(pane.Inflate(12), frame);
        // Covers all but the outer 12 pixels of the inflated shape, and that rim becomes the
        // frame.
        p.Fill(pane, Paint.Vertical(20, 300, Color.Hex("#101638"), Color.Hex("#2F3A78")));
        p.FillCircle(176, 84, 26, Color.Hex("#FFF4C2"));
        // A night-coloured disc, shifted 12 right and 8 up, covers most of the moon and leaves a
        // crescent on its left.
        p.FillCircle(188, 76, 24, Color.Hex("#1A2150"));
        p.Line(128, 20, 128, 300, 8f, frame);
        p.Line(20, 170, 236, 170, 8f, frame);
    });

    /// <summary>A soft round halo, bright in the middle and fading out: the globe lit from inside.</summary>
    public static Texture Halo() => TextureCache.Shared.GetOrCreate("globe/halo", 128, 128, p =>
        p.Fill(Shape.Circle(new Vector2(64, 64), 62), Paint.Radial(new Vector2(64, 64), 62, Color.Hex("#FFF2B3").WithAlpha(0.75f), Color.Hex("#FFD27A").WithAlpha(0f))));
}
