/*
 * Paints the textures of the pairs game: the card back, the halo, the faces and the two round
 * characters. Each public method hands TextureCache.Shared a key, a size and a painter, so a
 * picture is shared by key. Face draws the blank card and lets Symbol choose the drawing by id;
 * the symbols are built as shapes and go through Finish for a common look. Coordinates are pixels
 * with y growing downwards.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>
/// The memory cards' pictures: a patterned back, and ten faces, each a cream card with its own bright
/// symbol, so the pairs tell apart at a glance.
/// </summary>
public static class MemoryCardArt
{
    /// <summary>
    /// The ratio, 140 / 184 or about 0.76, matches MemoryCardsScene.CardSize, 1.78 / 2.34; change
    /// both together or the pictures stretch.
    /// </summary>
    public const int Width = 140, Height = 184;
    /// <summary>
    /// The scene makes this many face sprites, and SceneController.Deal deals nothing when there
    /// are fewer than its AllPairs, 10.
    /// </summary>
    public const int FaceCount = 10;

    private static readonly Color Cream = Color.Hex("#FFF8EC");
    private static readonly Color BackBlue = Color.Hex("#5B6EE1");

    public static Texture Back() => TextureCache.Shared.GetOrCreate("memory/back", Width, Height, p =>
    {
        var card = CardShape();
        Shadow(p, card, 8f, 0.3f);
        Outlined(p, card, TopLit(card, BackBlue), Darken(BackBlue, 0.5f), 3f);
        // The inner frame sits 10 pixels inside the card on every side: the card spans 8 to 132 by
        // 6 to 172, the frame 18 to 122 by 16 to 162.
        var inner = Shape.RoundedRect(18, 16, Width - 36, Height - 38, 12);
        p.Stroke(inner, 3f, Lighten(BackBlue, 0.45f).WithAlpha(0.8f));
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 2; column++)
            {
                // The small stars land at x 46 and 94 and y 46, 90 and 134, evenly around the
                // large star at (70, 90).
                float x = 46 + column * 48 + (row % 2) * 0f, y = 46 + row * 44;
                p.FillStar(x, y, 13, 6, 4, Lighten(BackBlue, 0.55f).WithAlpha(0.75f));
            }
        p.FillStar(Width / 2f, 90, 22, 9, 5, Color.Hex("#FFE27A"));
        Gloss(p, card, 0.45f);
    });

    /// <summary>The soft gold halo a matched card wears behind its face.</summary>
    public static Texture Halo() => TextureCache.Shared.GetOrCreate("memory/halo", Width + 40, Height + 40, p =>
    {
        // The canvas is 180 by 224 and the glow spans 12 to 168 by 12 to 212, which leaves 12
        // pixels clear on each side for the soft edge.
        var glow = Shape.RoundedRect(12, 12, Width + 16, Height + 16, 26);
        p.Fill(glow, Color.Hex("#FFD54A").WithAlpha(0.85f), 10f);
        p.Fill(glow.Inflate(-8f), Color.Hex("#FFF1B0"), 4f);
    });

    public static Texture Face(int id) => TextureCache.Shared.GetOrCreate($"memory/face/{id}", Width, Height, p =>
    {
        var card = CardShape();
        Shadow(p, card, 8f, 0.3f);
        Outlined(p, card, TopLit(card, Cream), Color.Hex("#C9B99A"), 3f);
        // The card's middle is at y 89, so the symbol sits 3 pixels above it.
        Symbol(p, id, new Vector2(Width / 2f, 86f));
    });

    // Shadow, dark outline, lit fill and a gloss: the toys' usual finish.
    private static void Finish(TexturePainter p, Shape s, Color c) => Finish(p, s, c, TopLit(s, c));

    private static void Finish(TexturePainter p, Shape s, Color c, Paint fill)
    {
        // The mean of the shape's width and height scales its shadow and outline. A circle of
        // radius 50 gives 100, so a shadow of 6 and an outline of 3; one of radius 13 gives 26 and
        // falls back to the minimums, 3 and 2.
        float extent = (s.Max.X - s.Min.X + s.Max.Y - s.Min.Y) / 2f;
        Shadow(p, s, MathF.Max(3f, extent * 0.06f), 0.3f);
        Outlined(p, s, fill, Darken(c, 0.45f), MathF.Max(2f, extent * 0.03f));
        Gloss(p, s);
    }

    /// <summary>
    /// Back and Face share this outline, so a card keeps its edge when it turns. The margin is 8 at
    /// the sides, 6 above and 12 below, where the shadow needs more room.
    /// </summary>
    private static Shape CardShape() => Shape.RoundedRect(8, 6, Width - 16, Height - 18, 16);

    private static void Symbol(TexturePainter p, int id, Vector2 c)
    {
        // Ids past the last face wrap round, so 12 draws the flower of id 2. Id 9 takes the
        // default branch, as do negative remainders.
        switch (id % FaceCount)
        {
            case 0: Finish(p, Shape.Star(c, 44, 20, 5).Inflate(4), Color.Hex("#FFC93C")); break;
            case 1: Finish(p, ArtShapes.Heart(c, 42), Color.Hex("#FF5C7A")); break;
            case 2: Flower(p, c); break;
            case 3: Finish(p, ArtShapes.Apple(c + new Vector2(0, 4), 38), Color.Hex("#E8453C")); Leaf(p, c + new Vector2(10, -38)); break;
            case 4: Moon(p, c); break;
            case 5: Finish(p, ArtShapes.Balloon(c - new Vector2(0, 6), new Vector2(32, 40)), Color.Hex("#33B5E5")); break;
            case 6: Finish(p, ArtShapes.Gear(c, 44, 9, 12), Color.Hex("#9C6ADE")); break;
            case 7: Sun(p, c); break;
            case 8: Fish(p, c); break;
            default: Finish(p, Diamond(c), Color.Hex("#2EC4A6")); break;
        }
    }

    private static void Flower(TexturePainter p, Vector2 c)
    {
        var color = Color.Hex("#FF8FC8");
        var petals = Shape.Circle(c, 16);
        // Six petals, 60 degrees apart, are merged with the middle before Finish, so one outline
        // runs round the whole flower instead of crossing between petals.
        for (int i = 0; i < 6; i++) petals = petals.Union(ArtShapes.Petal(c, i * MathF.Tau / 6f, 26, new Vector2(17, 13)));
        Finish(p, petals, color);
        Finish(p, Shape.Circle(c, 13), Color.Hex("#FFD23F"));
    }

    private static void Leaf(TexturePainter p, Vector2 at) =>
        Finish(p, ArtShapes.Leaf(at, at + new Vector2(20, -10), 12), Color.Hex("#4CAF50"));

    private static void Moon(TexturePainter p, Vector2 c)
    {
        // The cutting circle lies about 23 pixels off towards the upper right and reaches past the
        // moon's edge there, which leaves a crescent about 29 pixels thick at the lower left.
        var moon = Shape.Circle(c, 40).Subtract(Shape.Circle(c + new Vector2(20, -12), 34));
        Finish(p, moon, Color.Hex("#FFB347"));
    }

    private static void Sun(TexturePainter p, Vector2 c)
    {
        var color = Color.Hex("#FF9F1C");
        var rays = Shape.Star(c, 48, 30, 12);
        Finish(p, rays, color);
        // The disc's radius of 27 is less than the rays' inner 30, so a rim of the darker orange
        // stays visible around it.
        Finish(p, Shape.Circle(c, 27), Color.Hex("#FFD166"));
    }

    private static void Fish(TexturePainter p, Vector2 c)
    {
        var body = Shape.Ellipse(c - new Vector2(8, 0), new Vector2(32, 22));
        var tail = Shape.Polygon(new[] { c + new Vector2(16, 0), c + new Vector2(44, -22), c + new Vector2(44, 22) });
        // The body ends at c.X + 24 and the tail begins at c.X + 16; that overlap lets the two
        // join as one outlined shape. The eye is painted afterwards so the fill does not cover it.
        Finish(p, body.Union(tail, 4f), Color.Hex("#3D8BFF"));
        p.FillCircle(c.X - 22, c.Y - 5, 5, Color.Hex("#1D2340"));
        p.FillCircle(c.X - 23.5f, c.Y - 6.5f, 1.8f, Color.White);
    }

    private static Shape Diamond(Vector2 c) => Shape.Polygon(new[]
    {
        c + new Vector2(0, -44), c + new Vector2(36, -10), c + new Vector2(0, 46), c + new Vector2(-36, -10),
    });

    /// <summary>A round character face: a smile when <paramref name="happy"/>, a droopy frown otherwise.</summary>
    public static Texture Buddy(bool happy) => TextureCache.Shared.GetOrCreate($"memory/buddy/{happy}", 128, 128, p =>
    {
        var color = happy ? Color.Hex("#FFD54F") : Color.Hex("#90A4D4");
        var head = Shape.Circle(new Vector2(64, 62), 50);
        Finish(p, head, color, BallLit(new Vector2(64, 62), 50, color));
        var ink = Color.Hex("#3B2F45");
        p.FillEllipse(46, 54, 6, 8, ink);
        p.FillEllipse(82, 54, 6, 8, ink);
        if (happy)
        {
            // Cutting a circle that sits higher leaves only the lower arc, y 82 to 92 at its
            // middle, which curves as a smile.
            var smile = Shape.Circle(new Vector2(64, 70), 22).Subtract(Shape.Circle(new Vector2(64, 58), 24));
            p.Fill(smile, ink);
            p.FillEllipse(38, 74, 8, 5, Color.Hex("#FF8A80").WithAlpha(0.6f));
            p.FillEllipse(90, 74, 8, 5, Color.Hex("#FF8A80").WithAlpha(0.6f));
        }
        else
        {
            // Here the cutting circle sits lower, so the upper arc remains, y 80 to 86 at its
            // middle, and the mouth turns down.
            var frown = Shape.Circle(new Vector2(64, 100), 20).Subtract(Shape.Circle(new Vector2(64, 108), 22));
            p.Fill(frown, ink);
            p.FillEllipse(90, 70, 4, 7, Color.Hex("#7FD3FF"));
        }
    });
}
