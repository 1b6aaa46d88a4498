using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the knocking toys: corn kernels on a cob with husks, ice cubes, crushed ice, a tray and a hammer.</summary>
internal static class KnockArt
{
    public static readonly Color Corn = Color.Hex("#FFCB3D");
    public static readonly Color Ice = Color.Hex("#BFE9FF");

    /// <summary>A soft round puff of cold air, clear at its edge.</summary>
    public static Texture Mist() => Cached("mist", 64, 64, p => p.Fill(Shape.Circle(new Vector2(32, 32), 20), Color.White, 22f));

    /// <summary>A plump kernel; <paramref name="shade"/> darkens the ones round the cob's sides.</summary>
    public static Texture Kernel(int shade) => Cached("kernel/" + shade, 64, 56, p =>
    {
        // Highlight, body and outline all derive from this tone, so a shade darkens the whole
        // kernel evenly: shade 2 darkens Corn by 0.24.
        var tone = Darken(Corn, shade * 0.12f);
        var kernel = Shape.RoundedRect(6, 6, 52, 44, 16);
        Outlined(p, kernel, Paint.Radial(new Vector2(24, 18), 50, Lighten(tone, 0.45f), Darken(tone, 0.1f)), Darken(tone, 0.4f), 2f);
        p.FillEllipse(22, 17, 9, 5, Color.White.WithAlpha(0.55f));
    });

    /// <summary>The pale cob under the kernels.</summary>
    public static Texture Cob() => Cached("cob", 160, 420, p =>
    {
        // As wide as the kernels' rows wrap round it, so every kernel sits on the cob.
        var core = Shape.Capsule(new Vector2(80, 70), new Vector2(80, 330), 106);
        Shadow(p, core, 10f, 0.3f);
        Outlined(p, core, Paint.Linear(new Vector2(27, 0), new Vector2(133, 0), Color.Hex("#F3E3B0"), Color.Hex("#BFA468")), Color.Hex("#A08A52"), 3f);
    });

    /// <summary>Green husks folding back over the foot of the cob, on the cob's frame.</summary>
    public static Texture Husk() => Cached("husk", 160, 420, p =>
    {
        var husk = Color.Hex("#7CBF4E");
        // The middle leaf comes last so that it lies over the inner edges of the two side leaves.
        foreach (var (from, to, w) in new[] { ((40f, 300f), (8f, 410f), 30f), ((120f, 300f), (152f, 410f), 30f), ((80f, 320f), (80f, 416f), 34f) })
        {
            var leaf = Shape.Capsule(new Vector2(from.Item1, from.Item2), new Vector2(to.Item1, to.Item2), w);
            Outlined(p, leaf, SideLit(leaf, husk), Darken(husk, 0.5f), 2.5f);
        }
    });

    public static Texture Cube() => Cached("cube", 128, 128, p =>
    {
        var cube = Shape.RoundedRect(10, 10, 108, 108, 22);
        Shadow(p, cube, 8f, 0.25f);
        Outlined(p, cube, Paint.Radial(new Vector2(40, 36), 120, Color.White.WithAlpha(0.95f), Ice.WithAlpha(0.85f)), Color.Hex("#6FB4D9"), 3f);
        p.Fill(Shape.RoundedRect(26, 22, 40, 14, 7), Color.White.WithAlpha(0.8f));
        p.Fill(Shape.Capsule(new Vector2(92, 40), new Vector2(96, 86), 6), Color.White.WithAlpha(0.5f));
    });

    public static Texture Crushed() => Cached("crushed", 128, 128, p =>
    {
        // The fixed seed gives the same heap at each painting. A chip takes four draws in order
        // (x, y, size, angle), so adding or moving a draw changes the chips after it.
        var r = new Random(21);
        for (int i = 0; i < 16; i++)
        {
            var at = new Vector2(20 + (float)r.NextDouble() * 88, 30 + (float)r.NextDouble() * 76);
            var chip = Polygon(at, 9 + (float)r.NextDouble() * 10, 3 + i % 3, (float)r.NextDouble() * 3f);
            Outlined(p, chip, Color.White.WithAlpha(0.9f), Color.Hex("#7CC0E4"), 2f);
        }
    });

    /// <summary>A shallow blue tray with nine square wells.</summary>
    public static Texture Tray() => Cached("tray", 320, 320, p =>
    {
        var tray = Shape.RoundedRect(8, 8, 304, 304, 40);
        Shadow(p, tray, 12f, 0.3f);
        Outlined(p, tray, TopLit(tray, Color.Hex("#5DA9E9")), Color.Hex("#2E6FA8"), 4f);
        // Wells of 84 at a step of 92 leave gaps of 8. The last ends at 26 + 184 + 84 = 294, which
        // is 18 inside the tray's edge at 312, matching the 18 on the near side.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                p.Fill(Shape.RoundedRect(26 + col * 92, 26 + row * 92, 84, 84, 18), Color.Hex("#3F8AC9"));
    });

    /// <summary>A wooden mallet lying along x, head to the left.</summary>
    public static Texture Hammer() => Cached("hammer", 256, 128, p =>
    {
        // Painted before the head, which then hides the handle's left end.
        var handle = Shape.Capsule(new Vector2(70, 64), new Vector2(240, 64), 16);
        Outlined(p, handle, Paint.Vertical(48, 80, Color.Hex("#E8B47A"), Color.Hex("#B07840")), Color.Hex("#6E4620"), 3f);
        var head = Shape.RoundedRect(16, 14, 76, 100, 16);
        Shadow(p, head, 8f, 0.3f);
        Outlined(p, head, SideLit(head, Color.Hex("#9AA6B2")), Color.Hex("#4A535C"), 3f);
        Gloss(p, head, 0.4f);
    });

    /// <summary>A warm kitchen wall over a wooden counter.</summary>
    public static Texture Kitchen(Color wall) => Cached("kitchen/" + (int)(wall.R * 255) + (int)(wall.B * 255), 128, 192, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 128, 192, 0), Paint.Vertical(0, 140, Lighten(wall, 0.4f), wall));
        // Tiles of 14 in cells of 16 leave joints of 2, and odd rows start 8 further right for a
        // brick pattern. The last row starts at y 128 and runs to 143, past the wall's end at 140.
        for (int y = 0; y < 140; y += 16)
            for (int x = (y / 16) % 2 * 8; x < 128; x += 16) p.FillRoundedRect(x + 1, y + 1, 14, 14, 2, Color.White.WithAlpha(0.18f));
        // Painted after the tiles to cover the part of their last row that hangs below the wall.
        p.Fill(Shape.RoundedRect(0, 140, 128, 52, 0), Paint.Vertical(140, 192, Color.Hex("#D9A066"), Color.Hex("#A86F3C")));
    });

    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("knock/" + recipe, width, height, paint);
}
