/*
 * Paints the pictures for the stamping toys: stones, stickers, the page and field behind them, and
 * the bin button. The public methods go through Cached, which looks a picture up in the shared
 * texture cache by its recipe name and supplies the callback that paints it. Stones take their
 * variety from the index, which picks the tone and size and seeds the random numbers, so one index
 * keeps one look. Stickers choose a shape by index and then share the same border, fill and gloss
 * steps. Paint order matters throughout, since later fills cover earlier ones.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the stamping toys: field stones, die-cut stickers, a notebook page and a bin.</summary>
internal static class StampArt
{
    private static readonly Color[] StoneTones =
    {
        Color.Hex("#A39C94"), Color.Hex("#8E8A86"), Color.Hex("#B5A58F"), Color.Hex("#9AA3A8"),
        Color.Hex("#A8968A"), Color.Hex("#857C74"), Color.Hex("#BDB6AC"), Color.Hex("#948C7E"),
    };

    public static int StoneCount => StoneTones.Length;

    /// <summary>A rounded field stone, each index its own shape and tone.</summary>
    public static Texture Stone(int index) => Cached("stone/" + index, 160, 128, p =>
    {
        // Tones repeat after eight, so index 8 has the tone of index 0 but its own outline. A
        // negative index such as -1 would fall outside the array.
        var tone = StoneTones[index % StoneTones.Length];
        // Width cycles over three steps and height over two: index 5 gives radii of 54 and 52.
        var stone = Pebble(new Vector2(80, 62), new Vector2(66f - index % 3 * 6f, 46f + index % 2 * 6f), index);
        Shadow(p, stone, 7f, 0.35f);
        Outlined(p, stone, Paint.Radial(new Vector2(60, 40), 120, Lighten(tone, 0.35f), Darken(tone, 0.2f)), Darken(tone, 0.55f), 3f);
        // Seeding with the index gives a stone the same speckles whenever it is painted. Each
        // speckle draws x, y and radius in that order, so an extra draw would shift the rest.
        var r = new Random(index);
        for (int i = 0; i < 14; i++)
            p.FillCircle(30 + (float)r.NextDouble() * 100, 30 + (float)r.NextDouble() * 60, 1.5f + (float)r.NextDouble() * 2f, Darken(tone, 0.3f).WithAlpha(0.45f));
        Gloss(p, stone, 0.25f);
    });

    /// <summary>
    /// The order must match the cases in Sticker, where index 5 is the rainbow.
    /// </summary>
    public static readonly string[] StickerNames = { "Star", "Heart", "Smile", "Flower", "Moon", "Rainbow" };

    /// <summary>A glossy sticker with a white die-cut border.</summary>
    public static Texture Sticker(int index) => Cached("sticker/" + index, 160, 160, p =>
    {
        var c = new Vector2(80, 80);
        var (shape, colour) = index switch
        {
            0 => (Shape.Star(c, 62, 28, 5), Color.Hex("#FFC83D")),
            1 => (Heart(c), Color.Hex("#FF6F91")),
            2 => (Shape.Circle(c, 56), Color.Hex("#FFD84A")),
            3 => (Flower(c), Color.Hex("#B38CFF")),
            4 => (Shape.Circle(c, 56).Subtract(Shape.Circle(c + new Vector2(26, -16), 48)), Color.Hex("#7FC8F8")),
            _ => (Ring(c + new Vector2(0, 30), 66, 30).Intersect(Shape.RoundedRect(0, 0, 160, 112, 0)), Color.Hex("#FF8A5B")),
        };
        // The white border is the shape grown by 8 pixels. It is filled first, so the coloured
        // shape leaves just that rim showing.
        var border = shape.Inflate(8f);
        Shadow(p, border, 6f, 0.3f);
        p.Fill(border, Color.White);
        p.Stroke(border, 1.5f, Color.Hex("#D9DEE5"));
        p.Fill(shape, TopLit(shape, colour));
        if (index == 2) Smile(p, c);
        if (index == 3) p.FillCircle(c.X, c.Y, 16, Color.Hex("#FFE066"));
        // The rainbow's base is one orange arch from radius 66 to 30. Yellow (54 to 42) and green
        // (42 to 30) go over it, leaving three bands of 12 pixels, cut level at y = 112.
        if (index == 5)
        {
            p.Fill(Ring(c + new Vector2(0, 30), 54, 42).Intersect(Shape.RoundedRect(0, 0, 160, 112, 0)), Color.Hex("#FFE066"));
            p.Fill(Ring(c + new Vector2(0, 30), 42, 30).Intersect(Shape.RoundedRect(0, 0, 160, 112, 0)), Color.Hex("#7FD67A"));
        }
        Gloss(p, shape, 0.5f);
    });

    /// <summary>Where the next stone could go: a stone's outline, drawn as a soft white rim.</summary>
    public static Texture StoneOutline() => Cached("stone-outline", 160, 128, p =>
        p.Fill(Pebble(new Vector2(80, 62), new Vector2(64f, 48f), 3).InnerBand(6f), Color.White));

    /// <summary>A lined notebook page with a red margin.</summary>
    public static Texture Page() => Cached("page", 160, 240, p =>
    {
        p.Clear(Color.Hex("#FFFDF6"));
        for (int i = 1; i < 15; i++) p.FillRoundedRect(0, i * 16, 160, 1.2f, 0, Color.Hex("#A9C8E8").WithAlpha(0.7f));
        // Drawn after the blue rules so that the red margin crosses over them.
        p.FillRoundedRect(22, 0, 1.5f, 240, 0, Color.Hex("#F08C8C"));
    });

    /// <summary>A sky over a meadow with a low earth bank where the wall goes.</summary>
    public static Texture Field() => Cached("field", 128, 192, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 128, 192, 0), Paint.Vertical(0, 90, Color.Hex("#CFEAFF"), Color.Hex("#F1F8FF")));
        p.Fill(Shape.Ellipse(new Vector2(30, 70), new Vector2(90, 22)), Color.Hex("#B7DB96"), 2f);
        // The meadow starts at y = 70 and hides the lower half of the hill, so just its top, from
        // y 48 to 70, shows.
        p.Fill(Shape.RoundedRect(0, 70, 128, 122, 0), Paint.Vertical(70, 192, Color.Hex("#A8D27F"), Color.Hex("#7FB25A")));
    });

    /// <summary>A round bin button.</summary>
    public static Texture Bin() => Cached("bin", 128, 128, p =>
    {
        var disc = Shape.Circle(new Vector2(64, 62), 56);
        Shadow(p, disc, 6f, 0.3f);
        Outlined(p, disc, TopLit(disc, Color.Hex("#FF8FAB")), Color.Hex("#B8456A"), 3f);
        var can = Shape.Polygon([new(44, 50), new(84, 50), new(80, 92), new(48, 92)]);
        p.Fill(can, Color.White);
        p.FillRoundedRect(38, 40, 52, 8, 3, Color.White);
        p.FillRoundedRect(56, 33, 16, 8, 3, Color.White);
        // These bars repeat the disc's pink, so they look like slots cut through the white can.
        foreach (float x in new[] { 56f, 64f, 72f }) p.FillRoundedRect(x - 1.5f, 56, 3, 30, 1.5f, Color.Hex("#FF8FAB"));
    });

    // An egg-round outline with a few gentle flats, like a weathered stone.
    private static Shape Pebble(Vector2 c, Vector2 radii, int seed)
    {
        var r = new Random(seed * 7 + 1);
        var points = new Vector2[40];
        float phase = (float)r.NextDouble() * MathF.Tau;
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            // Whole numbers of waves, 3 and 5, make the outline meet itself after a full turn. The
            // radius stays within 0.89 to 1.11 of the given one.
            float bump = 1f + 0.07f * MathF.Sin(3 * a + phase) + 0.04f * MathF.Sin(5 * a + phase * 2f);
            points[i] = c + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y) * bump;
        }
        return Shape.Polygon(points).Inflate(-2f).Inflate(2f);
    }

    private static Shape Heart(Vector2 c) =>
        Shape.Circle(c + new Vector2(-26, -14), 32).Union(Shape.Circle(c + new Vector2(26, -14), 32))
            .Union(Shape.Polygon([c + new Vector2(-55, -2), c + new Vector2(55, -2), c + new Vector2(0, 58)]), 6f);

    private static Shape Flower(Vector2 c)
    {
        var flower = Shape.Circle(c, 26);
        // Six petals stand 60 degrees apart and reach 60 pixels from the centre; they overlap the
        // middle disc, so the flower is one solid shape.
        for (int i = 0; i < 6; i++) flower = flower.Union(Shape.Circle(c + Polar(i * MathF.Tau / 6f, 36), 24), 3f);
        return flower;
    }

    private static void Smile(TexturePainter p, Vector2 c)
    {
        var ink = Color.Hex("#5A3B1E");
        p.FillEllipse(c.X - 18, c.Y - 12, 6, 9, ink);
        p.FillEllipse(c.X + 18, c.Y - 12, 6, 9, ink);
        // Taking away an equal circle set 8 pixels higher leaves a crescent 8 pixels thick at the
        // bottom; the rectangle trims its thin upper ends.
        var mouth = Shape.Circle(c + new Vector2(0, 6), 26).Subtract(Shape.Circle(c + new Vector2(0, -2), 26)).Intersect(Shape.RoundedRect(c.X - 30, c.Y + 8, 60, 30, 0));
        p.Fill(mouth.Inflate(1f), ink);
    }

    /// <summary>
    /// The "stamp/" prefix keeps these recipes apart from other pictures in the shared cache, such
    /// as those under "seed/".
    /// </summary>
    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("stamp/" + recipe, width, height, paint);
}
