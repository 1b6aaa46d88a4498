using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the surprise eggs: the cracked shell's two halves, painted with dots, and a fluffy chick.</summary>
public static class EggArt
{
    private static readonly Color Ink = Color.Hex("#3B2F45");

    /// <summary>
    /// Nine points 24 pixels apart span the 192 width, alternating 12 above and 12 below y: 108 and
    /// 132 for y 120. The two end points close the polygon along the canvas bottom or top.
    /// </summary>
    private static Shape Zigzag(float y, bool below)
    {
        var points = new List<Vector2> { new(0, below ? 256 : 0) };
        for (int i = 0; i <= 8; i++) points.Add(new Vector2(i * 24, y + (i % 2 == 0 ? -12 : 12)));
        points.Add(new Vector2(192, below ? 256 : 0));
        return Shape.Polygon(points.ToArray());
    }

    private static Shape Egg() => Shape.Ellipse(new Vector2(96, 132), new Vector2(78, 104));

    /// <summary>The lower half of a cracked egg, its zigzag edge on top.</summary>
    public static Texture Bottom(Color color) => TextureCache.Shared.GetOrCreate($"egg/bottom/{color}", 192, 256, p =>
    {
        var half = Egg().Intersect(Zigzag(120, below: true));
        Shadow(p, half, 8f, 0.3f);
        Outlined(p, half, ShellLit(new Vector2(80, 150), color), Darken(color, 0.4f), 3.5f);
        var spots = new Random(4);
        for (int i = 0; i < 9; i++)
            p.Fill(Shape.Circle(new Vector2(40 + spots.Next(0, 112), 150 + spots.Next(0, 70)), 7 + spots.Next(0, 6)).Intersect(half.Inflate(-4)), Lighten(color, 0.55f));
    });

    /// <summary>Shell light: bright over most of it and only softly shaded at the far side, so a white egg reads white, not grey.</summary>
    private static Paint ShellLit(Vector2 centre, Color c) =>
        Paint.Radial(centre - new Vector2(38, 50), 190, Lighten(c, 0.5f), Darken(c, 0.12f));

    /// <summary>The cap of the egg, knocked off: its zigzag edge at the bottom.</summary>
    public static Texture Cap(Color color) => TextureCache.Shared.GetOrCreate($"egg/cap/{color}", 192, 256, p =>
    {
        var cap = Egg().Intersect(Zigzag(120, below: false));
        Shadow(p, cap, 8f, 0.3f);
        Outlined(p, cap, ShellLit(new Vector2(80, 80), color), Darken(color, 0.4f), 3.5f);
        Gloss(p, cap, 0.5f);
    });

    public static Texture Chick() => TextureCache.Shared.GetOrCreate("egg/chick", 160, 160, p =>
    {
        var yellow = Color.Hex("#FFD93D");
        // The tuft is merged into the body before painting, so one outline runs round both.
        var body = Shape.Circle(new Vector2(80, 88), 56).Union(Shape.Circle(new Vector2(80, 30), 14), 18f);
        Shadow(p, body, 6f, 0.3f);
        Outlined(p, body, BallLit(new Vector2(70, 70), 70, yellow), Darken(yellow, 0.5f), 3f);
        p.FillCircle(60, 76, 7, Ink);
        p.FillCircle(100, 76, 7, Ink);
        p.FillCircle(62, 73, 2.5f, Color.White);
        p.FillCircle(102, 73, 2.5f, Color.White);
        p.FillPolygon(new[] { new Vector2(70, 92), new Vector2(90, 92), new Vector2(80, 106) }, Color.Hex("#FF8C42"));
        p.FillEllipse(46, 100, 9, 5, Color.Hex("#FF9AA2").WithAlpha(0.7f));
        p.FillEllipse(114, 100, 9, 5, Color.Hex("#FF9AA2").WithAlpha(0.7f));
        Gloss(p, body, 0.4f);
    });
}
