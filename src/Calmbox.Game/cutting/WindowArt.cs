/*
 * Paints the window toy's textures in code, each asked for from the shared TextureCache under its
 * own key, with the painting passed along as a callback. Views and grime share one size and the
 * frame's opening matches it, so the layers line up. Y grows downwards, and later shapes cover
 * earlier ones, so the order of the calls is the depth of the scene. Scattered details come from
 * fixed seeds, which makes a repaint give the same picture.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The window toy's pictures: three views through the glass, their grime, the frame and the sponge.</summary>
public static class WindowArt
{
    /// <summary>
    /// View and Grime do not check their number against this; any view other than 0 or 1 paints the
    /// sea.
    /// </summary>
    public const int Views = 3;
    public const int Width = 200, Height = 260;

    public static Texture View(int view) => TextureCache.Shared.GetOrCreate("window/view" + view, Width, Height, p =>
    {
        switch (view)
        {
            case 0: // sunny hills with a cottage, a tree, clouds and birds
                p.FillRectVertical(0, 0, Width, Height, Color.Hex("#8FD3FF"), Color.Hex("#DDF3FF"));
                // The half-clear disc goes down first, leaving an 8-pixel glow around the sun.
                p.FillCircle(150, 60, 34, Color.Hex("#FFF1B0").WithAlpha(0.5f));
                p.FillCircle(150, 60, 26, Color.Hex("#FFE27A"));
                Cloud(p, 52, 48, 1f);
                Cloud(p, 120, 110, 0.7f);
                Birds(p, 70, 86);
                p.Fill(Shape.Ellipse(new Vector2(60, 250), new Vector2(130, 80)), Color.Hex("#7CCB6B"));
                p.Fill(Shape.Ellipse(new Vector2(170, 260), new Vector2(120, 70)), Color.Hex("#5DB35A"));
                p.Fill(Shape.RoundedRect(36, 176, 8, 26, 2), Color.Hex("#8D5A3B"));
                p.FillCircle(40, 168, 18, Color.Hex("#3F9C4A"));
                p.FillCircle(32, 176, 12, Color.Hex("#4FB35A"));
                p.Fill(Shape.RoundedRect(128, 196, 42, 32, 2), Color.Hex("#FFF4E0"));
                p.FillPolygon([new(122, 198), new(149, 176), new(176, 198)], Color.Hex("#E0584A"));
                p.Fill(Shape.RoundedRect(145, 210, 10, 18, 1), Color.Hex("#8D5A3B"));
                p.Fill(Shape.RoundedRect(132, 203, 9, 8, 1), Color.Hex("#8FD3FF"));
                // Each flower draws x and then y from this one sequence, so an added draw moves
                // the flowers after it.
                var meadow = new Random(8);
                for (int i = 0; i < 18; i++) p.FillCircle(meadow.Next(Width), 224 + meadow.Next(34), 2.2f, DrawingArt.Rainbow[i % DrawingArt.Rainbow.Length]);
                break;
            case 1: // a city at dusk under a moon and the first stars
                p.FillRectVertical(0, 0, Width, Height, Color.Hex("#FFB38A"), Color.Hex("#8C6BC8"));
                // The second disc bites from the upper right, leaving a crescent 12 pixels wide at
                // its thickest, on the lower left.
                p.Fill(Shape.Circle(new Vector2(148, 44), 18).Subtract(Shape.Circle(new Vector2(156, 38), 16)), Color.Hex("#FFF6D5"));
                // The far buildings below go on with this sequence, so changing the number of
                // stars also changes their heights.
                var sky = new Random(12);
                for (int i = 0; i < 16; i++) p.FillCircle(sky.Next(Width), sky.Next(90), 1.2f + sky.NextSingle(), Color.White.WithAlpha(0.8f));
                for (int i = 0; i < 6; i++)
                {
                    float x = i * 36 + 8, h = 130 + sky.NextSingle() * 60;
                    p.Fill(Shape.RoundedRect(x, Height - h, 30, h, 3), Color.Hex("#7A67A8"));
                }
                var random = new Random(5);
                for (int i = 0; i < 7; i++)
                {
                    // Painted after the paler row, so these stand in front. A step of 30 with a
                    // width of 26 leaves gaps of 4, where the far row shows.
                    float x = i * 30 - 5, h = 80 + random.NextSingle() * 100;
                    p.Fill(Shape.RoundedRect(x, Height - h, 26, h, 3), Color.Hex("#4B3F72"));
                    // The fourth window ends 80 below the roof (12 + 3 * 20 + 8), which just fits
                    // the lowest building.
                    for (int w = 0; w < 4; w++) p.Fill(Shape.RoundedRect(x + 6, Height - h + 12 + w * 20, 6, 8, 1), Color.Hex("#FFE27A"));
                }
                break;
            default: // the sea, with a sailing boat, a lighthouse and gulls
                p.FillRectVertical(0, 0, Width, 140, Color.Hex("#A7E0FF"), Color.Hex("#E8F7FF"));
                p.FillCircle(40, 40, 18, Color.Hex("#FFE27A"));
                Cloud(p, 110, 52, 0.9f);
                Birds(p, 130, 96);
                // Starts where the sky ends; 140 + 120 fills the full height of 260.
                p.FillRectVertical(0, 140, Width, 120, Color.Hex("#3AA7D9"), Color.Hex("#1D6FA3"));
                // Odd rows start 20 further right, half the step of 40, so the wave strokes are
                // staggered like bricks.
                for (int row = 0; row < 5; row++)
                    for (int x = (row % 2) * 20; x < Width; x += 40)
                        p.Line(x, 156 + row * 22, x + 14, 154 + row * 22, 2f, Color.White.WithAlpha(0.35f));
                p.Fill(Shape.Ellipse(new Vector2(176, 146), new Vector2(30, 10)), Color.Hex("#6B5B4B"));
                p.FillPolygon([new(168, 142), new(172, 90), new(182, 90), new(186, 142)], Color.White);
                for (int band = 0; band < 3; band++) p.Fill(Shape.RoundedRect(169 + band, 100 + band * 14, 16 - band * 2, 6, 1), Color.Hex("#E0584A"));
                p.Fill(Shape.RoundedRect(168, 80, 18, 10, 2), Color.Hex("#FFE27A"));
                p.FillPolygon([new(100, 170), new(156, 170), new(146, 184), new(108, 184)], Color.Hex("#8D5A3B"));
                p.Fill(Shape.RoundedRect(126, 100, 3, 70, 1), Color.Hex("#5A4830"));
                // The two sails leave the mast (x 126 to 129) clear between them and end 4 above
                // the hull.
                p.FillPolygon([new(130, 104), new(130, 166), new(160, 166)], Color.White);
                p.FillPolygon([new(124, 112), new(124, 166), new(104, 166)], Color.Hex("#FFE9A8"));
                break;
        }
    });

    private static void Cloud(TexturePainter p, float x, float y, float size)
    {
        // Offsets and radii grow with size, so a cloud keeps its proportions; the 4 given to Union
        // stays fixed.
        var puff = Shape.Ellipse(new Vector2(x, y), new Vector2(26, 10) * size)
            .Union(Shape.Circle(new Vector2(x - 10 * size, y - 6 * size), 11 * size), 4f).Union(Shape.Circle(new Vector2(x + 8 * size, y - 9 * size), 13 * size), 4f);
        p.Fill(puff, Color.White.WithAlpha(0.92f));
    }

    private static void Birds(TexturePainter p, float x, float y)
    {
        var ink = Color.Hex("#3B4A63");
        for (int i = 0; i < 3; i++)
        {
            // The middle bird sits 8 lower: from (70, 86) they land at (70, 86), (86, 94) and
            // (102, 86).
            float bx = x + i * 16, by = y + (i % 2) * 8;
            p.Line(bx - 5, by - 3, bx, by, 1.6f, ink);
            p.Line(bx, by, bx + 5, by - 3, 1.6f, ink);
        }
    }

    public static Texture Grime(int view) => TextureCache.Shared.GetOrCreate("window/grime" + view, Width, Height, p =>
    {
        // The view number shifts the seed, so each pane has its own pattern of dirt.
        var random = new Random(30 + view);
        // Partly clear even at its thickest, so the view shows faintly through the grime.
        p.FillRectVertical(0, 0, Width, Height, Color.Hex("#8A7350").WithAlpha(0.7f), Color.Hex("#6E5A3C").WithAlpha(0.8f));
        for (int i = 0; i < 40; i++)
            p.Fill(Shape.Ellipse(new Vector2(random.NextSingle() * Width, random.NextSingle() * Height), new Vector2(10 + random.NextSingle() * 24, 6 + random.NextSingle() * 14)),
                Color.Hex("#5A4830").WithAlpha(0.25f), 6f);
    });

    public static Texture Frame() => TextureCache.Shared.GetOrCreate("window/frame", 240, 300, p =>
    {
        var outer = Shape.RoundedRect(4, 4, 232, 292, 16);
        // The hole is 200 by 260, the size of a view, written here as plain numbers: change Width
        // or Height and this must follow.
        var frame = outer.Subtract(Shape.RoundedRect(20, 20, 200, 260, 6));
        ToyPaint.Shadow(p, outer, 8f, 0.25f);
        ToyPaint.Outlined(p, frame, ToyPaint.TopLit(frame, Color.Hex("#F4F1EA")), Color.Hex("#A79F8F"), 3f);
        // The two bars are centred on the opening and split it into four panes of 94 by 124.
        p.Fill(Shape.RoundedRect(114, 20, 12, 260, 2), Color.Hex("#E5E0D5"));
        p.Fill(Shape.RoundedRect(20, 144, 200, 12, 2), Color.Hex("#E5E0D5"));
    });

    public static Texture Sponge() => TextureCache.Shared.GetOrCreate("window/sponge", 160, 110, p =>
    {
        var body = Shape.RoundedRect(8, 8, 144, 94, 26);
        ToyPaint.Shadow(p, body, 6f, 0.25f);
        ToyPaint.Outlined(p, body, ToyPaint.TopLit(body, Color.Hex("#FFD34E")), Color.Hex("#C99A12"), 3f);
        var random = new Random(9);
        // Centres keep 12 from the body's straight sides and radii stay below 7, so the pores do
        // not cross those sides.
        for (int i = 0; i < 26; i++) p.FillCircle(20 + random.NextSingle() * 120, 20 + random.NextSingle() * 70, 3 + random.NextSingle() * 4, Color.Hex("#E0A82A").WithAlpha(0.6f));
        // Painted last, so the green strip hides the pores beneath it.
        p.Fill(Shape.RoundedRect(8, 8, 144, 24, 12), Color.Hex("#4FBF7A"));
    });

    /// <summary>
    /// A radius of 28 in a 64-pixel square leaves a clear margin of 4 on each side.
    /// </summary>
    public static Texture Disc() => TextureCache.Shared.GetOrCreate("window/wipe", 64, 64, p => p.FillCircle(32, 32, 28, Color.White));
}
