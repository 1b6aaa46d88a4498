using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The butter toy's pictures, painted once into the shared texture cache: a ridged butter curl, the
/// flattened smear a scoop leaves behind, and the wooden board they sit on.
/// </summary>
public static class ButterArt
{
    private static readonly Color Cream = Color.Hex("#FFF3C4");
    private static readonly Color Gold = Color.Hex("#F5D67E");
    private static readonly Color Crust = Color.Hex("#CFA04A");

    /// <summary>A curl of butter lying on its side, grooves running round it and its rolled end showing.</summary>
    public static Texture Curl() => TextureCache.Shared.GetOrCreate("butter/curl", 160, 160, p =>
    {
        var from = new Vector2(44, 90);
        var to = new Vector2(112, 68);
        var body = Shape.Capsule(from, to, 64);
        var axis = Vector2.Normalize(to - from);
        var across = new Vector2(-axis.Y, axis.X);
        p.SoftShadow(body, new Vector2(2, 7), 9, new Color(0.35f, 0.22f, 0.05f, 0.32f));
        p.Outline(body, 2.5f, Crust.WithAlpha(0.9f));
        var mid = (from + to) / 2f;
        p.Fill(body, Paint.Linear(mid - across * 30, mid + across * 30, Cream, Gold));

        // Grooves round the roll left by the curler: a dark valley and a bright ridge each.
        float angle = MathF.Atan2(axis.Y, axis.X);
        for (int i = 0; i < 8; i++)
        {
            var at = Vector2.Lerp(from, to, (i + 0.5f) / 8f);
            var ring = Shape.Ellipse(at, new Vector2(6, 34)).Rotate(at, angle);
            p.Fill(ring.InnerBand(2.4f).Intersect(body.Inflate(-2f)).Translate(axis * 1.5f), Crust.WithAlpha(0.45f), 1.5f);
            p.Fill(ring.InnerBand(1.6f).Intersect(body.Inflate(-2f)), Color.White.WithAlpha(0.45f), 1.2f);
        }

        // The rolled end: layers spiralling in.
        var end = to + axis * 12f;
        var cap = Shape.Ellipse(end, new Vector2(14, 32)).Rotate(end, angle);
        p.Fill(cap, Paint.Radial(end, 30, Cream, Gold));
        for (int r = 7; r <= 28; r += 7)
            p.Fill(Shape.Ellipse(end, new Vector2(r * 0.45f, r)).Rotate(end, angle).InnerBand(1.6f), Crust.WithAlpha(0.5f), 1.2f);
        p.Outline(cap, 2f, Crust.WithAlpha(0.7f));

        var glint = mid - across * 17 - axis * 8;
        p.Gloss(Shape.Ellipse(glint, new Vector2(30, 7)).Rotate(glint, angle), 0.75f, body);
    });

    /// <summary>The streak a scooped curl leaves: a thin glossy smear with knife marks along it.</summary>
    public static Texture Smear() => TextureCache.Shared.GetOrCreate("butter/smear", 160, 160, p =>
    {
        var a = new Vector2(30, 100);
        var b = new Vector2(80, 80);
        var c = new Vector2(132, 70);
        var smear = Shape.Capsule(a, b, 40).Union(Shape.Capsule(b, c, 28), 14f).Union(Shape.Circle(a, 24), 8f);
        p.SoftShadow(smear, new Vector2(0, 3), 5, new Color(0.35f, 0.22f, 0.05f, 0.15f));
        p.Fill(smear, Paint.Linear(a, c, Gold.WithAlpha(0.92f), Cream.WithAlpha(0.7f)), 2f);
        p.Stroke(smear, 1.5f, Crust.WithAlpha(0.35f));
        for (int i = -1; i <= 1; i++)
        {
            var off = new Vector2(0, i * 7f);
            p.Line(a.X + 6 + off.X, a.Y + off.Y, c.X - 10, c.Y + off.Y * 0.5f, 1.6f, Crust.WithAlpha(0.35f));
            p.Line(a.X + 6, a.Y + off.Y - 2, c.X - 10, c.Y + off.Y * 0.5f - 2, 1.2f, Color.White.WithAlpha(0.4f));
        }
        p.Gloss(Shape.Ellipse(b - new Vector2(0, 8), new Vector2(34, 5)).Rotate(b, -0.3f), 0.6f, smear);
    });

    /// <summary>The transparent rim around the board, in pixels: each side, and top plus bottom (more below, for the shadow).</summary>
    public const int BoardInsetX = 10, BoardInsetsY = 22;

    /// <summary>A rounded wooden board with grain, the tray under the curls.</summary>
    public static Texture Board(int width, int height) => TextureCache.Shared.GetOrCreate($"butter/board/{width}x{height}", width, height, p =>
    {
        var wood = Color.Hex("#D9A066");
        var board = Shape.RoundedRect(BoardInsetX, 8, width - 2 * BoardInsetX, height - BoardInsetsY, 36);
        p.SoftShadow(board, new Vector2(0, 8), 14, new Color(0.2f, 0.1f, 0.05f, 0.35f));
        ToyPaint.Outlined(p, board, Paint.Vertical(8, height - 14, Color.Hex("#E8B98A"), wood), Color.Hex("#8A5A2B"), 4f);
        var random = new Random(5);
        for (int i = 0; i < 26; i++)
        {
            float y = 20 + i * (height - 40) / 26f + random.NextSingle() * 6f;
            float wave = 3f + random.NextSingle() * 4f;
            var grain = Shape.Ellipse(new Vector2(width / 2f + (random.NextSingle() - 0.5f) * width * 0.3f, y), new Vector2(width * (0.3f + random.NextSingle() * 0.25f), wave));
            p.Fill(grain.InnerBand(1.4f).Intersect(board.Inflate(-6f)), Color.Hex("#A8713F").WithAlpha(0.22f), 1.5f);
        }
        p.Fill(board.Inflate(-10f).InnerBand(3f), Color.White.WithAlpha(0.18f), 3f);
        p.Gloss(Shape.Ellipse(new Vector2(width * 0.35f, height * 0.12f), new Vector2(width * 0.3f, height * 0.05f)), 0.35f, board);
    });
}
