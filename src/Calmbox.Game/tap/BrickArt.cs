/*
 * Paints the bricks and their backdrop into the shared texture cache. Brick and Cracked both run
 * PaintBrick with the same index, so the pair match in colour and specks and differ only in the
 * damage. Their keys differ too, which keeps one from being returned for the other.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>"53 Brick": toy bricks, whole and cracked, and the building-site sky.</summary>
public static class BrickArt
{
    /// <summary>
    /// A brick's index picks from this list and must lie in 0 to 4.
    /// </summary>
    public static readonly Color[] Colors =
    {
        Color.Hex("#D9573B"), Color.Hex("#E98A3F"), Color.Hex("#B4472F"), Color.Hex("#C9A27A"), Color.Hex("#9AA5B1"),
    };

    public static Texture Brick(int index) => TextureCache.Shared.GetOrCreate($"brick/whole/{index}", 200, 110, p => PaintBrick(p, index, false));

    public static Texture Cracked(int index) => TextureCache.Shared.GetOrCreate($"brick/cracked/{index}", 200, 110, p => PaintBrick(p, index, true));

    private static void PaintBrick(TexturePainter p, int index, bool cracked)
    {
        var color = Colors[index];
        var brick = Shape.RoundedRect(12, 10, 176, 84, 12);
        // The corner is cut away before the shadow and body are painted, so both follow the broken
        // outline.
        if (cracked) brick = brick.Subtract(Shape.Polygon([new Vector2(150, 0), new Vector2(200, 0), new Vector2(200, 48), new Vector2(172, 40)]));
        Shadow(p, brick, 0.3f);
        Body(p, brick, color, TopLit(brick, color));
        // Sand specks and two frog hollows make it read as a brick, not a bar.
        var random = new Random(index + 3);
        // The seed depends only on the index, so the specks stay put when a whole brick gives way
        // to its cracked twin.
        for (int i = 0; i < 40; i++)
            p.FillCircle(20 + random.NextSingle() * 160, 16 + random.NextSingle() * 72, 1.3f, Darken(color, 0.3f).WithAlpha(0.5f));
        foreach (var x in new[] { 58f, 142f })
            p.Fill(Shape.RoundedRect(x - 22, 36, 44, 24, 8), Darken(color, 0.22f).WithAlpha(0.6f), 3f);
        Gloss(p, brick, 0.35f);
        if (!cracked) return;
        var crack = new[] { new Vector2(96, 10), new Vector2(88, 34), new Vector2(104, 52), new Vector2(92, 74), new Vector2(100, 94) };
        for (int i = 1; i < crack.Length; i++)
        {
            // The light line goes first, 1.5 pixels to the right; the dark one then covers most of
            // it and leaves a thin lit edge.
            p.Line(crack[i - 1].X + 1.5f, crack[i - 1].Y, crack[i].X + 1.5f, crack[i].Y, 3, Lighten(color, 0.4f));
            p.Line(crack[i - 1].X, crack[i - 1].Y, crack[i].X, crack[i].Y, 3.5f, Darken(color, 0.6f));
        }
        // Both side cracks start at corners of the main one, (104, 52) and (88, 34), and must move
        // with them.
        p.Line(104, 52, 136, 60, 2.5f, Darken(color, 0.6f));
        p.Line(88, 34, 60, 26, 2.5f, Darken(color, 0.6f));
    }

    /// <summary>A warm evening sky over a half-built wall, 240 x 360.</summary>
    public static Texture Site() => TextureCache.Shared.GetOrCreate("brick/site", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 360, Color.Hex("#FFD9A8"), Color.Hex("#FFF4E3"));
        p.FillCircle(184, 96, 30, Color.Hex("#FFF1C9").WithAlpha(0.9f));
        for (int row = 0; row < 4; row++)
        {
            // Odd rows start at x -15, so they open with half a brick and the joints are
            // staggered. Four rows of 15 from y 300 end at the bottom edge, 360.
            float y = 300 + row * 15, shift = row % 2 == 0 ? 0 : 15;
            for (float x = -shift; x < 240; x += 30)
                p.Fill(Shape.RoundedRect(x + 1, y + 1, 28, 13, 3), Paint.Vertical(y, y + 14, Color.Hex("#E59A82"), Color.Hex("#C9745C")));
        }
    });
}
