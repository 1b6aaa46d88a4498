using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Pictures of the volume toy's weather, painted once: the hill and its puddle, clouds near and far, the sun,
/// raindrops and their splashes, and an icon for each sound tile.
/// </summary>
public static class WeatherArt
{
    /// <summary>The hill's picture size and its rounded top (an ellipse in the picture: middle and radii).</summary>
    public const int HillPixels = 240;
    public static readonly Vector2 HillCentre = new(120, 70), HillRadii = new(150, 46);

    /// <summary>
    /// The meadow: a hill with its puddle near the top, running on down to the foot of the picture, so the card and
    /// the tiles sit on grass and no edge of it shows.
    /// </summary>
    public static Sprite Hill(Vector2 worldSize) => ToyPaint.Sprite("volume/meadow", HillPixels, HillPixels, worldSize, p =>
    {
        var hill = Shape.Ellipse(HillCentre, HillRadii).Union(Shape.RoundedRect(-40, HillCentre.Y, HillPixels + 80, HillPixels, 0));
        p.Fill(hill, Paint.Vertical(24, HillPixels, Color.Hex("#86C56F"), Color.Hex("#3F7F45")));
        p.Fill(Shape.Ellipse(HillCentre - new Vector2(30, 10), new Vector2(90, 14)).Intersect(hill), Color.White.WithAlpha(0.12f), 6f);
        var random = new Random(45);
        for (int i = 0; i < 18; i++)
        {
            var at = new Vector2(random.NextSingle() * HillPixels, 60 + random.NextSingle() * 170);
            p.Fill(Shape.Ellipse(at, new Vector2(14 + random.NextSingle() * 16, 5 + random.NextSingle() * 4)), (i % 2 == 0 ? Color.Hex("#A6DA7C") : Color.Hex("#2F6B36")).WithAlpha(0.16f), 5f);
        }
        var puddle = Shape.Ellipse(new Vector2(120, 35), new Vector2(70, 10));
        p.Fill(puddle.Inflate(2), Color.Hex("#3F7A3E").WithAlpha(0.6f), 2f);
        p.Fill(puddle, Paint.Vertical(25, 45, Color.Hex("#9CC0E8"), Color.Hex("#4D79B3")));
        p.Fill(Shape.Ellipse(new Vector2(100, 31), new Vector2(34, 2.5f)), Color.White.WithAlpha(0.45f), 2f);
    });

    /// <summary>Far hills, a soft hazy blue-green line of them behind the meadow, with a few rounded trees.</summary>
    public static Sprite FarHills(Vector2 worldSize) => ToyPaint.Sprite("volume/farhills", 240, 60, worldSize, p =>
    {
        var hills = Shape.Ellipse(new Vector2(40, 46), new Vector2(80, 26)).Union(Shape.Ellipse(new Vector2(150, 52), new Vector2(90, 30)), 10f)
            .Union(Shape.Ellipse(new Vector2(230, 44), new Vector2(60, 24)), 10f).Union(Shape.RoundedRect(-20, 50, 280, 20, 0));
        foreach (var (x, y, r) in new[] { (28f, 24f, 7f), (38f, 26f, 6f), (176f, 26f, 8f), (200f, 24f, 6f), (214f, 24f, 5f) })
            hills = hills.Union(Shape.Circle(new Vector2(x, y), r).Union(Shape.RoundedRect(x - 1.5f, y, 3, 14, 1)), 2f);
        p.Fill(hills, Paint.Vertical(14, 60, Color.Hex("#8DB49A"), Color.Hex("#6F9C80")), 1.5f);
    });

    /// <summary>A rain cloud: white puffs lit from above, greying at its foot.</summary>
    public static Sprite Cloud(string key, Vector2 worldSize, int seed) => ToyPaint.Sprite(key, 200, 110, worldSize, p =>
    {
        var random = new Random(seed);
        var puff = Shape.RoundedRect(30, 62, 145, 40, 20);
        for (int i = 0; i < 4; i++)
        {
            // No puff higher than the picture's top, so no cloud shows a cut edge.
            float x = 50 + i * 33 + random.NextSingle() * 10, r = MathF.Min(26 + random.NextSingle() * 16 + (i is 1 or 2 ? 8 : 0), 40f);
            puff = puff.Union(Shape.Circle(new Vector2(x, MathF.Max(96 - r - random.NextSingle() * 8, r + 6)), r), 8f);
        }
        ToyPaint.Shadow(p, puff, 6f, 0.16f);
        p.Fill(puff, Paint.Vertical(6, 104, Color.White, Color.Hex("#CBD5E3")));
        p.Fill(Shape.Ellipse(new Vector2(92, 40), new Vector2(40, 14)).Intersect(puff), Color.White.WithAlpha(0.5f), 8f);
    });

    public static Sprite Sun(Vector2 worldSize) => ToyPaint.Sprite("volume/sun2", 160, 160, worldSize, p =>
    {
        var c = new Vector2(80, 80);
        p.Fill(Shape.Circle(c, 76), Paint.Radial(c, 76, Color.Hex("#FFE58A").WithAlpha(0.45f), Color.Hex("#FFE58A").WithAlpha(0f)));
        for (int i = 0; i < 12; i++)
            p.Fill(Shape.Capsule(c + ToyPaint.Polar(i * MathF.Tau / 12f, 42f), c + ToyPaint.Polar(i * MathF.Tau / 12f, 60f), 5f), Color.Hex("#FFD45C"));
        p.Fill(Shape.Circle(c, 34), Paint.Radial(c - new Vector2(10, 10), 40, Color.Hex("#FFF3A6"), Color.Hex("#FFC23D")));
    });

    /// <summary>A rain streak, clear at its tail and fuller at its head.</summary>
    public static Sprite Streak(string key, Vector2 worldSize, Color head) => ToyPaint.Sprite(key, 12, 64, worldSize, p =>
        p.Fill(Shape.Capsule(new Vector2(6, 6), new Vector2(6, 58), 4), Paint.Vertical(0, 64, head.WithAlpha(0f), head)));

    /// <summary>A splash crown: a few droplets thrown up and out from where a drop landed (the bottom middle).</summary>
    public static Sprite Splash() => new(ToyPaint.Picture("volume/splash", 64, 40, p =>
    {
        var water = Color.Hex("#E8F2FF");
        for (int i = -2; i <= 2; i++)
        {
            var tip = new Vector2(32 + i * 11, 34 - (3 - MathF.Abs(i)) * 9);
            p.Fill(Shape.Capsule(new Vector2(32 + i * 4, 38), tip, 2.2f), water.WithAlpha(0.85f));
            p.Fill(Shape.Circle(tip + new Vector2(i * 2, -5), 3f), water);
        }
    }), new Vector2(0.3f, 0.19f), new Vector2(0.5f, 0f));

    public static Sprite Ring() => ToyPaint.Sprite("volume/ring", 128, 128, Vector2.One, p => p.Fill(ToyPaint.Ring(new Vector2(64, 64), 62, 54), Color.White, 3f));

    /// <summary>A soap-thin bubble: a clear film with a bright rim and a glint.</summary>
    public static Sprite Bubble() => ToyPaint.Sprite("volume/bubble", 64, 64, new Vector2(0.3f), p =>
    {
        var c = new Vector2(32, 32);
        p.Fill(Shape.Circle(c, 29), Paint.Radial(c, 29, Color.Hex("#DDEBFF").WithAlpha(0.08f), Color.Hex("#F4F8FF").WithAlpha(0.45f)));
        p.Fill(ToyPaint.Ring(c, 29, 26.5f), Color.White.WithAlpha(0.85f), 1.5f);
        p.Fill(Shape.Ellipse(new Vector2(23, 21), new Vector2(7, 4)).Rotate(new Vector2(23, 21), -0.7f), Color.White.WithAlpha(0.9f), 1.5f);
    });

    public static Shape Tear(Vector2 centre, float r) =>
        Shape.Circle(centre, r).Union(Shape.Polygon(new[] { centre + new Vector2(0, -r * 1.95f), centre + new Vector2(r * 0.88f, -r * 0.4f), centre + new Vector2(-r * 0.88f, -r * 0.4f) }), r * 0.15f);

    public static Sprite BigDrop() => ToyPaint.Sprite("volume/bigdrop", 64, 84, new Vector2(0.32f, 0.42f), p =>
        p.Fill(Tear(new Vector2(32, 54), 26), Paint.Radial(new Vector2(24, 46), 34, Color.Hex("#E6F1FF"), Color.Hex("#6E9FE0"))));

    public static Sprite Leaf() => ToyPaint.Sprite("volume/leaf", 64, 40, new Vector2(0.42f, 0.26f), p =>
    {
        var shape = Shape.Ellipse(new Vector2(32, 20), new Vector2(28, 14));
        p.Fill(shape, ToyPaint.SideLit(shape, Color.Hex("#E39B3B")));
        p.Line(6, 20, 58, 20, 2f, Color.Hex("#A5651F"));
    });

    /// <summary>The tiles' icons, in the tiles' order: white drawings with a soft shade, to sit on a coloured tile.</summary>
    public static string Icon(string tile) => ToyPaint.Picture($"volume/icon/{tile}", 96, 96, p =>
    {
        var white = Color.White;
        var shade = Color.Black.WithAlpha(0.22f);
        switch (tile)
        {
            case "Drip":
                Draw(p, Tear(new Vector2(48, 58), 24), Paint.Radial(new Vector2(40, 50), 30, Color.White, Color.Hex("#CFE4FF")), shade);
                p.Fill(Shape.Ellipse(new Vector2(40, 56), new Vector2(5, 9)), Color.White.WithAlpha(0.9f));
                break;
            case "Chime":
                p.Line(20, 14, 76, 14, 5f, white);
                for (int i = 0; i < 4; i++)
                {
                    float x = 27 + i * 14, length = 58 - i * 9;
                    p.Line(x, 14, x, 24, 1.5f, white);
                    Draw(p, Shape.RoundedRect(x - 4.5f, 24, 9, length, 4.5f), Paint.Linear(new Vector2(x - 4, 0), new Vector2(x + 4, 0), Color.White, Color.Hex("#DDE6F2")), shade);
                }
                break;
            case "Splash":
                for (int i = -2; i <= 2; i++)
                {
                    var tip = new Vector2(48 + i * 15, 64 - (3 - MathF.Abs(i)) * 12);
                    Draw(p, Shape.Capsule(new Vector2(48 + i * 6, 70), tip, 4f).Union(Shape.Circle(tip + new Vector2(i * 3, -9), 5.5f)), white, shade);
                }
                Draw(p, Shape.Ellipse(new Vector2(48, 76), new Vector2(34, 8)).Subtract(Shape.Ellipse(new Vector2(48, 76), new Vector2(26, 4))), white, shade);
                break;
            case "Pop":
                Draw(p, ToyPaint.Ring(new Vector2(46, 50), 26, 21), white, shade);
                p.Fill(Shape.Ellipse(new Vector2(37, 40), new Vector2(7, 4)).Rotate(new Vector2(37, 40), -0.7f), Color.White.WithAlpha(0.9f));
                Draw(p, ToyPaint.Ring(new Vector2(76, 24), 10, 7), white, shade);
                Draw(p, Shape.Circle(new Vector2(74, 76), 6), white, shade);
                break;
            case "Knock":
                // A knuckle rapping on a wooden board, with the knock's lines.
                Draw(p, Shape.RoundedRect(56, 12, 20, 72, 5), Paint.Vertical(12, 84, Color.White, Color.Hex("#F0E2CF")), shade);
                Draw(p, Shape.RoundedRect(16, 38, 34, 26, 12).Union(Shape.RoundedRect(22, 30, 22, 12, 6), 3f), white, shade);
                foreach (float y in new[] { 30f, 48f, 66f }) p.Line(84, y, 92, y + (y - 48f) * 0.3f, 3.5f, white);
                break;
            case "Whoosh":
                Draw(p, Swirl(new Vector2(12, 36), 62, 14), white, shade);
                Draw(p, Swirl(new Vector2(22, 58), 54, 11), white, shade);
                Draw(p, Shape.Capsule(new Vector2(14, 78), new Vector2(60, 78), 3.5f), white, shade);
                break;
            case "Bell":
                var bell = Shape.Polygon(new[] { new Vector2(22, 72), new Vector2(30, 60), new Vector2(32, 34), new Vector2(64, 34), new Vector2(66, 60), new Vector2(74, 72) })
                    .Union(Shape.Circle(new Vector2(48, 34), 16), 4f).Union(Shape.Circle(new Vector2(48, 78), 7f));
                Draw(p, bell, Paint.Linear(new Vector2(26, 0), new Vector2(72, 0), Color.White, Color.Hex("#FFF0C2")), shade);
                p.Line(30, 64, 66, 64, 2f, Color.Hex("#E8C46A"));
                Draw(p, Shape.Circle(new Vector2(48, 15), 5), white, shade);
                break;
            default:
                var leaf = Shape.Ellipse(new Vector2(48, 46), new Vector2(30, 17)).Rotate(new Vector2(48, 46), -0.6f);
                Draw(p, leaf, Paint.Linear(new Vector2(24, 66), new Vector2(72, 26), Color.Hex("#FFF4D6"), Color.White), shade);
                p.Line(24, 68, 72, 26, 2.5f, Color.Hex("#E2B56A"));
                p.Line(18, 76, 26, 66, 3f, white);
                break;
        }
    });

    /// <summary>A line of wind curling up at its end.</summary>
    private static Shape Swirl(Vector2 from, float length, float curl)
    {
        var end = from + new Vector2(length, 0);
        return Shape.Capsule(from, end, 3.5f).Union(ToyPaint.Ring(end - new Vector2(0, curl * 0.6f), curl * 0.6f + 3.5f, curl * 0.6f - 3.5f)
            .Subtract(Shape.RoundedRect(end.X - curl * 1.6f, end.Y - curl * 0.6f, curl * 1.6f, curl * 1.4f, 0)));
    }

    private static void Draw(TexturePainter p, Shape shape, Paint fill, Color shade)
    {
        p.Fill(shape.Translate(new Vector2(2, 3)), shade, 3f);
        p.Fill(shape, fill);
    }
}
