/*
 * Draws the stacking toy's gift boxes, shelves, table and room in code, each through Cached, which
 * looks the picture up in the shared texture cache by name. Coordinates are pixels with y growing
 * downwards, and later fills cover earlier ones. BoxStackScene places its boxes and colliders to
 * suit these proportions, so moving a shape here can call for a change there.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The stacking toy's pictures: gift boxes with ribbons, a wall shelf and a wooden table.</summary>
internal static class BoxArt
{
    public static readonly Color[] Wraps =
    {
        Color.Hex("#FF7E9D"), Color.Hex("#6CC3F0"), Color.Hex("#FFC84A"), Color.Hex("#8FD27A"), Color.Hex("#B79CF2"), Color.Hex("#FF9F5A"),
    };

    public static Texture Gift(int index) => Cached("gift/" + index, 128, 128, p =>
    {
        // The index must not be negative, as the remainder would be too and the lookup would
        // throw. Index 7 repeats the wrap and red ribbon of index 1, because six wraps is an even
        // count.
        var wrap = Wraps[index % Wraps.Length];
        var ribbon = index % 2 == 0 ? Color.White : Color.Hex("#E5484D");
        // The body covers 108 by 96 of 128 pixels, about 0.84 by 0.75, which the scene's box
        // collider follows with its factors 0.85 and 0.75.
        var box = Shape.RoundedRect(10, 22, 108, 96, 10);
        Shadow(p, box, 6f, 0.3f);
        Outlined(p, box, TopLit(box, wrap), Darken(wrap, 0.5f), 3f);
        p.FillRoundedRect(10, 22, 108, 20, 8, Lighten(wrap, 0.25f));
        p.FillRoundedRect(56, 22, 16, 96, 0, ribbon);
        p.FillRoundedRect(10, 30, 108, 10, 0, ribbon.WithAlpha(0.9f));
        // The two bow loops are centred at x 46 and 82, and the knot painted afterwards covers the
        // middle between them.
        foreach (var side in new[] { -1f, 1f })
            p.Fill(Shape.Ellipse(new Vector2(64 + side * 18, 16), new Vector2(17, 10)).Subtract(Shape.Ellipse(new Vector2(64 + side * 18, 16), new Vector2(7, 4))), ribbon);
        p.FillCircle(64, 18, 7, Darken(ribbon, 0.1f));
    });

    /// <summary>Three wall shelves, 192 × 384, for a column of boxes.</summary>
    public static Texture Shelf() => Cached("shelf", 192, 384, p =>
    {
        for (int i = 0; i < 3; i++)
        {
            // Planks start at y 110, 234 and 358. Shown 2.3 units wide, the step of 124 pixels is
            // about 1.49 units, the row spacing the scene uses for its boxes.
            var plank = Shape.RoundedRect(6, 110 + i * 124, 180, 16, 5);
            Shadow(p, plank, 6f, 0.3f);
            Outlined(p, plank, Paint.Vertical(110 + i * 124, 126 + i * 124, Color.Hex("#C88B55"), Color.Hex("#9A6337")), Color.Hex("#5E3A1E"), 2.5f);
            p.Fill(Shape.Polygon([new(26, 126 + i * 124), new(44, 126 + i * 124), new(26, 150 + i * 124)]), Color.Hex("#8A5A33"));
            p.Fill(Shape.Polygon([new(166, 126 + i * 124), new(148, 126 + i * 124), new(166, 150 + i * 124)]), Color.Hex("#8A5A33"));
        }
    });

    /// <summary>A wooden table seen from the front, 256 × 192.</summary>
    public static Texture Table() => Cached("table", 256, 192, p =>
    {
        var top = Shape.RoundedRect(6, 20, 244, 26, 8);
        var legs = Shape.RoundedRect(26, 40, 22, 146, 6).Union(Shape.RoundedRect(208, 40, 22, 146, 6));
        Shadow(p, top.Union(legs), 8f, 0.3f);
        // The legs start at y 40, inside the top's 20 to 46, and are painted first so that the top
        // hides the joint.
        Outlined(p, legs, SideLit(legs, Color.Hex("#A8703F")), Color.Hex("#5E3A1E"), 3f);
        Outlined(p, top, Paint.Vertical(20, 46, Color.Hex("#D9A066"), Color.Hex("#A8703F")), Color.Hex("#5E3A1E"), 3f);
    });

    /// <summary>A pale playroom wall over a wooden floor.</summary>
    public static Texture Room() => Cached("room", 128, 192, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 128, 192, 0), Paint.Vertical(0, 150, Color.Hex("#FFF1DC"), Color.Hex("#FBE0C4")));
        for (int x = 8; x < 128; x += 20) p.FillRoundedRect(x, 0, 6, 150, 3, Color.White.WithAlpha(0.35f));
        p.Fill(Shape.RoundedRect(0, 150, 128, 42, 0), Paint.Vertical(150, 192, Color.Hex("#C98A5B"), Color.Hex("#9E6641")));
    });

    /// <summary>
    /// The gift index is part of the name, so each index has its own cache entry.
    /// </summary>
    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("box/" + recipe, width, height, paint);
}
