/*
 * Paints one knife from simple shapes at fixed pixel positions, with the fields choosing the
 * shapes and colours. Sprite hands Draw to ToyPaint; Draw builds the outlines, casts one shadow
 * from their union, then paints blade, grip, guard, pommel and optional gem, later parts covering
 * the joins of earlier ones. PaintBlade lays down steel, mark and edge light in that order, and
 * PaintGrip adds the handle's pattern. The drawing reads the fields as it runs, so they must be
 * set before the sprite is made.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>
/// How one knife is drawn, blade up on an 80 x 256 picture: blade shape and steel, guard, grip and pommel, and
/// an optional mark on the blade. Each shop knife is one of these.
/// </summary>
internal sealed class KnifeLook
{
    /// <summary>
    /// The drawing code uses absolute pixels on this canvas, with the knife's middle line at x =
    /// 40, half of Width. Changing either number alters the canvas and the world size but does not
    /// rescale the artwork.
    /// </summary>
    public const int Width = 80, Height = 256;
    /// <summary>The knife's drawn height in world units before the game scales it.</summary>
    public const float WorldHeight = 1f;

    /// <summary>
    /// Spine has no arm of its own in BladeOutline and takes the default one; likewise Smooth and
    /// None below have no case, so they add nothing to the grip or blade.
    /// </summary>
    public enum BladeShape { Spine, Dagger, Kunai, Wide, Tanto }
    public enum GripStyle { Rivets, Wrapped, Rings, Smooth }
    public enum BladeMark { None, Stripes, Flames, Wave, Runes, Rainbow }

    public string Key;
    public BladeShape Blade = BladeShape.Spine;
    public Color Steel = Color.Hex("#C9D3DD");
    public Color Edge = Color.White;
    public Color Guard = Color.Hex("#6E7A86");
    public bool DiscGuard;
    public Color Handle = Color.Hex("#8A5A33");
    public GripStyle Grip = GripStyle.Rivets;
    public Color Pommel = Color.Hex("#6E7A86");
    public bool RingPommel;
    public BladeMark Mark = BladeMark.None;
    public Color MarkColor = Color.White;
    /// <summary>
    /// Alpha decides whether a gem is drawn: Clear has alpha 0, so Draw skips it.
    /// </summary>
    public Color Gem = Color.Clear;

    /// <summary>
    /// WorldHeight is a float and comes first, so 1 * 80 / 256 gives 0.3125 and not an integer 0.
    /// </summary>
    public static Vector2 WorldSize => new(WorldHeight * Width / Height, WorldHeight);

    public Sprite Sprite() => ToyPaint.Sprite("knife/" + Key, Width, Height, WorldSize, Draw);

    private void Draw(TexturePainter p)
    {
        var blade = BladeOutline();
        var guard = DiscGuard ? Shape.Ellipse(new Vector2(40, 153), new Vector2(23, 8)) : Shape.RoundedRect(13, 146, 54, 14, 7);
        var grip = Shape.RoundedRect(29, 159, 22, 74, 9);
        var pommel = RingPommel ? Ring(new Vector2(40, 242), 11, 5) : Shape.Circle(new Vector2(40, 240), 10);
        Shadow(p, blade.Union(guard).Union(grip).Union(pommel), 5f, 0.3f);

        PaintBlade(p, blade);
        PaintGrip(p, grip);
        // The guard goes on after blade and grip because it hides their join: the blade ends near
        // y = 150, the grip starts at 159, and the bar guard spans 146 to 160.
        Outlined(p, guard, SideLit(guard, Guard), Darken(Guard, 0.55f), 2f);
        // Measured from the guard's own bounds so that it fits both guard shapes: the bar runs
        // from x = 13 to 67 and gets a strip 46 wide starting at 17.
        p.Gloss(Shape.RoundedRect(guard.Min.X + 4, guard.Min.Y + 2, guard.Max.X - guard.Min.X - 8, 4, 2), 0.5f);
        Outlined(p, pommel, BallLit(new Vector2(40, 240), 10, Pommel), Darken(Pommel, 0.55f), 2f);
        if (Gem.A > 0f)
        {
            var gem = Polygon(new Vector2(40, 153), 6.5f, 4, MathF.PI / 4f);
            Outlined(p, gem, BallLit(new Vector2(40, 153), 6.5f, Gem), Darken(Gem, 0.5f), 1.5f);
        }
    }

    private Shape BladeOutline() => Blade switch
    {
        BladeShape.Dagger => Shape.Polygon(new Vector2[] { new(27, 150), new(27, 62), new(40, 5), new(53, 62), new(53, 150) }).Inflate(1f),
        BladeShape.Kunai => Shape.Polygon(new Vector2[] { new(40, 4), new(59, 78), new(46, 150), new(34, 150), new(21, 78) }).Inflate(1f),
        BladeShape.Wide => CurvedEdge(20, 60, 8, 150, 0.55f),
        BladeShape.Tanto => Shape.Polygon(new Vector2[] { new(27, 150), new(27, 22), new(46, 6), new(54, 30), new(54, 150) }).Inflate(1f),
        _ => CurvedEdge(27, 54, 6, 150, 0.45f),
    };

    /// <summary>A straight spine on the left and an edge that sweeps from the tip down the right side.</summary>
    private static Shape CurvedEdge(float left, float right, float tipY, float baseY, float shoulderAt)
    {
        // Points run up the spine, round the tip and down the edge; the polygon closes along the
        // base. With the default blade (27, 54, 6, 150, 0.45) the spine stops at y = 31.92 and the
        // shoulder sits at y = 70.8.
        var points = new List<Vector2> { new(left, baseY), new(left, tipY + (baseY - tipY) * 0.18f) };
        var tip = new Vector2(left + (right - left) * 0.22f, tipY);
        var shoulder = new Vector2(right, tipY + (baseY - tipY) * shoulderAt);
        var control = new Vector2(right, tipY + (baseY - tipY) * 0.04f);
        // A quadratic curve in 17 points: t = 0 gives the tip, t = 1 the shoulder, and control
        // pulls the middle outwards. For the default blade, t = 0.5 lands near (48.7, 25.1).
        for (int i = 0; i <= 16; i++)
        {
            float t = i / 16f;
            points.Add((1 - t) * (1 - t) * tip + 2 * (1 - t) * t * control + t * t * shoulder);
        }
        points.Add(new Vector2(right, baseY));
        return Shape.Polygon(points.ToArray()).Inflate(1f);
    }

    private void PaintBlade(TexturePainter p, Shape blade)
    {
        Outlined(p, blade, SideLit(blade, Steel), Darken(Steel, 0.6f), 2f);
        // The mark goes between the steel and the edge light, so the bevel and gloss still show
        // over it.
        PaintMark(p, blade);
        // The ground edge catches the light: a bright band along the cutting side.
        var bevel = Blade is BladeShape.Dagger or BladeShape.Kunai
            ? blade.Intersect(Shape.RoundedRect(41, 0, 40, 160, 0))
            : blade.Subtract(blade.Translate(new Vector2(-7, 0)));
        // Two-edged blades light their right half, from x = 41. The others light what is left
        // after removing a copy moved 7 pixels left, a strip up to 7 pixels wide along the right
        // side.
        p.Fill(bevel, Paint.Vertical(6, 150, Edge.WithAlpha(0.8f), Edge.WithAlpha(0.35f)));
        if (Blade is BladeShape.Dagger or BladeShape.Kunai) p.Line(40, 14, 40, 146, 2f, Darken(Steel, 0.35f).WithAlpha(0.8f));
        else p.Line(31, 36, 31, 144, 2.5f, Color.White.WithAlpha(0.45f));
        Gloss(p, blade, 0.45f);
    }

    private void PaintMark(TexturePainter p, Shape blade)
    {
        switch (Mark)
        {
            case BladeMark.Stripes:
                for (int i = -4; i < 14; i++)
                {
                    // Bands are 9 pixels tall and 18 apart, leaving equal gaps. The range starts
                    // above the picture and ends below the blade, and the intersection cuts off
                    // the excess.
                    float y = i * 18f;
                    var band = Shape.Polygon(new Vector2[] { new(0, y), new(80, y - 30), new(80, y - 21), new(0, y + 9) });
                    p.Fill(band.Intersect(blade.Inflate(-1.5f)), MarkColor.WithAlpha(0.85f));
                }
                break;
            case BladeMark.Flames:
                for (int i = 0; i < 4; i++)
                {
                    // Tongues start 8 pixels apart but are 14 wide, so neighbours overlap by 6;
                    // their tops alternate between y = 78 and 96.
                    float x = 27 + i * 8f, top = 78 + (i % 2) * 18;
                    var tongue = Shape.Polygon(new Vector2[] { new(x - 5, 150), new(x + 2, top), new(x + 9, 150) });
                    p.Fill(tongue.Intersect(blade.Inflate(-1.5f)), Paint.Vertical(top, 150, MarkColor.WithAlpha(0.1f), MarkColor.WithAlpha(0.95f)), 2f);
                }
                break;
            case BladeMark.Wave:
                var wave = new List<Vector2>();
                // Wave and runes are not cut to the blade, so their coordinates must lie on it.
                // Here x swings between 43.5 and 50.5 while y goes from 24 to 148.
                for (int i = 0; i <= 20; i++) wave.Add(new Vector2(47 + 3.5f * MathF.Sin(i * 1.3f), 24 + i * 6.2f));
                for (int i = 0; i < wave.Count - 1; i++) p.Line(wave[i].X, wave[i].Y, wave[i + 1].X, wave[i + 1].Y, 2.2f, MarkColor.WithAlpha(0.8f));
                break;
            case BladeMark.Runes:
                for (int i = 0; i < 5; i++)
                {
                    var c = new Vector2(39, 48 + i * 20f);
                    p.Fill(Shape.Circle(c, 6f), MarkColor.WithAlpha(0.25f), 5f);
                    p.Fill(Polygon(c, 3.2f, 4, MathF.PI / 4f * i), MarkColor);
                }
                break;
            case BladeMark.Rainbow:
                string[] hues = { "#FF5A5A", "#FFA63D", "#FFE14D", "#5EDB6A", "#4DB7FF", "#9C6BFF" };
                for (int i = 0; i < hues.Length; i++)
                {
                    // Bands are 25 tall but 24 apart, so they overlap by a pixel and leave no
                    // seam; six of them reach from y = 6 to 151. MarkColor plays no part here.
                    var band = Shape.RoundedRect(0, 6 + i * 24f, 80, 25, 0);
                    p.Fill(band.Intersect(blade.Inflate(-1.5f)), Color.Hex(hues[i]).WithAlpha(0.75f));
                }
                break;
        }
    }

    private void PaintGrip(TexturePainter p, Shape grip)
    {
        Outlined(p, grip, SideLit(grip, Handle), Darken(Handle, 0.6f), 2f);
        var inside = grip.Inflate(-1.5f);
        switch (Grip)
        {
            case GripStyle.Rivets:
                foreach (float y in new[] { 180f, 212f })
                {
                    p.FillCircle(40, y, 4.5f, Darken(Guard, 0.4f));
                    p.FillCircle(40, y, 3.2f, BallLit(new Vector2(40, y), 3.2f, Lighten(Guard, 0.3f)));
                }
                break;
            case GripStyle.Wrapped:
                for (int i = 0; i < 7; i++)
                {
                    float y = 164 + i * 10f;
                    // Strips run from x = 28 to 52, wider than the grip, so the cut to its inside
                    // gives clean ends.
                    var strip = Shape.Polygon(new Vector2[] { new(28, y), new(52, y + 6), new(52, y + 10), new(28, y + 4) });
                    p.Fill(strip.Intersect(inside), Darken(Handle, 0.45f).WithAlpha(0.85f));
                    p.Fill(Shape.Polygon(new Vector2[] { new(52, y), new(28, y + 6), new(28, y + 8), new(52, y + 2) }).Intersect(inside), Lighten(Handle, 0.35f).WithAlpha(0.6f));
                }
                break;
            case GripStyle.Rings:
                for (int i = 0; i < 5; i++)
                    p.Fill(Shape.RoundedRect(28, 168 + i * 13f, 24, 4, 2).Intersect(inside), Darken(Handle, 0.4f).WithAlpha(0.8f));
                break;
        }
        p.Line(34, 166, 34, 226, 2f, Color.White.WithAlpha(0.3f));
    }
}
