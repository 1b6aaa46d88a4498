/*
 * Paints the window toy's textures in code and hands them out through the shared cache, each under
 * its own "window/" key. View and Grime share one size and take the same view number, so the dirt
 * can lie exactly over its picture, and the opening in Frame has that size too. Scattered details
 * come from fixed random seeds, so a texture painted again looks the same.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The window toy's pictures: three views through the glass, their grime, the frame and the sponge.</summary>
public static class WindowArt
{
    public const int Views = 3;
    /// <summary>
    /// Frame repeats this size as the plain numbers 200 and 260, so a change here must be made
    /// there too.
    /// </summary>
    public const int Width = 200, Height = 260;

    public static Texture View(int view) => TextureCache.Shared.GetOrCreate("window/view" + view, Width, Height, p =>
    {
        switch (view)
        {
            case 0: // sunny hills
                p.FillRectVertical(0, 0, Width, Height, Color.Hex("#8FD3FF"), Color.Hex("#DDF3FF"));
                p.FillCircle(150, 60, 26, Color.Hex("#FFE27A"));
                p.Fill(Shape.Ellipse(new Vector2(60, 250), new Vector2(130, 80)), Color.Hex("#7CCB6B"));
                p.Fill(Shape.Ellipse(new Vector2(170, 260), new Vector2(120, 70)), Color.Hex("#5DB35A"));
                break;
            case 1: // a city at dusk
                p.FillRectVertical(0, 0, Width, Height, Color.Hex("#FFB38A"), Color.Hex("#8C6BC8"));
                var random = new Random(5);
                for (int i = 0; i < 7; i++)
                {
                    // Blocks 26 wide at a step of 30 leave gaps of 4; the first starts at -5 and
                    // the last ends at 201, so the skyline runs past both edges.
                    float x = i * 30 - 5, h = 80 + random.NextSingle() * 100;
                    p.Fill(Shape.RoundedRect(x, Height - h, 26, h, 3), Color.Hex("#4B3F72"));
                    // The lowest lit window ends 12 + 3 * 20 + 8 = 80 below the roof, the least
                    // height a block can have, so all four fit.
                    for (int w = 0; w < 4; w++) p.Fill(Shape.RoundedRect(x + 6, Height - h + 12 + w * 20, 6, 8, 1), Color.Hex("#FFE27A"));
                }
                break;
            // Takes every number but 0 and 1, so a further view needs its own case as well as a
            // larger Views.
            default: // the sea
                p.FillRectVertical(0, 0, Width, 140, Color.Hex("#A7E0FF"), Color.Hex("#E8F7FF"));
                p.FillRectVertical(0, 140, Width, 120, Color.Hex("#3AA7D9"), Color.Hex("#1D6FA3"));
                p.Fill(Shape.Ellipse(new Vector2(60, 60), new Vector2(30, 12)), Color.White.WithAlpha(0.9f));
                Span<Vector2> sail = stackalloc Vector2[] { new(120, 90), new(120, 140), new(150, 140) };
                p.FillPolygon(sail, Color.White);
                break;
        }
    });

    public static Texture Grime(int view) => TextureCache.Shared.GetOrCreate("window/grime" + view, Width, Height, p =>
    {
        // Adding the view number to the seed gives each view its own pattern of blotches.
        var random = new Random(30 + view);
        p.FillRectVertical(0, 0, Width, Height, Color.Hex("#8A7350").WithAlpha(0.7f), Color.Hex("#6E5A3C").WithAlpha(0.8f));
        for (int i = 0; i < 40; i++)
            p.Fill(Shape.Ellipse(new Vector2(random.NextSingle() * Width, random.NextSingle() * Height), new Vector2(10 + random.NextSingle() * 24, 6 + random.NextSingle() * 14)),
                Color.Hex("#5A4830").WithAlpha(0.25f), 6f);
    });

    public static Texture Frame() => TextureCache.Shared.GetOrCreate("window/frame", 240, 300, p =>
    {
        var outer = Shape.RoundedRect(4, 4, 232, 292, 16);
        // Cutting the inner rectangle out leaves a ring with a clear opening; the two bars painted
        // below cross at its centre, (120, 150).
        var frame = outer.Subtract(Shape.RoundedRect(20, 20, 200, 260, 6));
        ToyPaint.Shadow(p, outer, 8f, 0.25f);
        ToyPaint.Outlined(p, frame, ToyPaint.TopLit(frame, Color.Hex("#F4F1EA")), Color.Hex("#A79F8F"), 3f);
        p.Fill(Shape.RoundedRect(114, 20, 12, 260, 2), Color.Hex("#E5E0D5"));
        p.Fill(Shape.RoundedRect(20, 144, 200, 12, 2), Color.Hex("#E5E0D5"));
    });

    public static Texture Sponge() => TextureCache.Shared.GetOrCreate("window/sponge", 160, 110, p =>
    {
        var body = Shape.RoundedRect(8, 8, 144, 94, 26);
        ToyPaint.Shadow(p, body, 6f, 0.25f);
        ToyPaint.Outlined(p, body, ToyPaint.TopLit(body, Color.Hex("#FFD34E")), Color.Hex("#C99A12"), 3f);
        var random = new Random(9);
        for (int i = 0; i < 26; i++) p.FillCircle(20 + random.NextSingle() * 120, 20 + random.NextSingle() * 70, 3 + random.NextSingle() * 4, Color.Hex("#E0A82A").WithAlpha(0.6f));
        // Painted after the holes, so the green band hides those that fall between y 8 and 32.
        p.Fill(Shape.RoundedRect(8, 8, 144, 24, 12), Color.Hex("#4FBF7A"));
    });

    public static Texture Disc() => TextureCache.Shared.GetOrCreate("window/wipe", 64, 64, p => p.FillCircle(32, 32, 28, Color.White));
}
