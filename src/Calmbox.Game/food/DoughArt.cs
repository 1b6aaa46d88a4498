using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>The poking toy's pictures: a soft dough ball, its shaded dent layer, a dent rim, a poke mark, a finger and a floured board.</summary>
internal static class DoughArt
{
    public static readonly Color Dough = Color.Hex("#F7E1C0");

    public static Texture Ball(bool dented) => Cached("ball/" + dented, 256, 256, p =>
    {
        var c = new Vector2(128, 130);
        var ball = Shape.Blob(c, 110, 0.03f, 5, 8);
        if (!dented)
        {
            Shadow(p, ball, 12f, 0.3f);
            Outlined(p, ball, Paint.Radial(c - new Vector2(34, 40), 190, Color.Hex("#FFF6E6"), Darken(Dough, 0.12f)), Darken(Dough, 0.4f), 3f);
            Gloss(p, ball, 0.3f);
        }
        else p.Fill(ball, Paint.Radial(c + new Vector2(20, 26), 190, Darken(Dough, 0.28f), Darken(Dough, 0.12f)));
    });

    /// <summary>A dent's soft mask: opaque in the middle, fading out to its edge.</summary>
    public static Texture DentMask() => Cached("dentmask", 96, 96, p =>
        p.Fill(Shape.Circle(new Vector2(48, 48), 38), Paint.Radial(new Vector2(48, 48), 46, Color.White, Color.White.WithAlpha(0f))));

    /// <summary>
    /// A fresh dent seen as a hollow under a light from the upper left: its upper-left wall in shadow, its
    /// lower-right wall lit, and a ridge of pushed-up dough round it, bright on the lit side.
    /// </summary>
    public static Texture DentRim() => Cached("dentrim", 96, 96, p =>
    {
        var c = new Vector2(48, 48);
        var hollow = Shape.Circle(c, 31);
        p.Fill(hollow, Paint.Radial(c + new Vector2(9, 11), 44, Darken(Dough, 0.05f).WithAlpha(0.1f), Darken(Dough, 0.55f).WithAlpha(0.8f)), 5f);
        p.Fill(hollow.Subtract(Shape.Circle(c + new Vector2(-7, -8), 30)), Color.White.WithAlpha(0.5f), 4f);
        var ridge = Ring(c, 41, 31);
        p.Fill(ridge.Intersect(Shape.Circle(c + new Vector2(-14, -14), 40)), Color.White.WithAlpha(0.55f), 5f);
        p.Fill(ridge.Intersect(Shape.Circle(c + new Vector2(16, 16), 36)), Darken(Dough, 0.5f).WithAlpha(0.35f), 5f);
    });

    /// <summary>A fingertip pressed into the flour: a bare, darker oval of board with print lines and flour pushed up round it.</summary>
    public static Texture PokeMark() => Cached("pokemark", 64, 64, p =>
    {
        var c = new Vector2(32, 33);
        p.Fill(Shape.Ellipse(c, new Vector2(25, 28)), Color.White.WithAlpha(0.75f), 4f);
        p.Fill(Shape.Ellipse(c, new Vector2(19, 22)), Paint.Radial(c + new Vector2(-4, -5), 26, Color.Hex("#A8733F"), Color.Hex("#7E5127")), 2f);
        for (int i = 1; i <= 3; i++)
            p.Fill(Shape.Ellipse(c, new Vector2(5 * i, 6 * i)).InnerBand(1.4f), Color.Hex("#5E3A18").WithAlpha(0.45f), 1f);
    });

    /// <summary>A pointing finger, tip at the bottom centre.</summary>
    public static Texture Finger() => Cached("finger", 128, 256, p =>
    {
        var skin = Color.Hex("#F2C29B");
        var finger = Shape.Capsule(new Vector2(64, 40), new Vector2(64, 230), 44);
        var hand = Shape.RoundedRect(14, 150, 100, 110, 40);
        var whole = finger.Union(hand, 10f);
        Shadow(p, whole, 8f, 0.3f);
        Outlined(p, whole, SideLit(whole, skin), Darken(skin, 0.45f), 3f);
        p.Fill(Shape.RoundedRect(46, 22, 36, 34, 14), Lighten(skin, 0.45f));
        p.Fill(Shape.Capsule(new Vector2(52, 110), new Vector2(76, 110), 3f), Darken(skin, 0.3f));
    });

    /// <summary>A wooden board dusted with flour.</summary>
    public static Texture Board() => Cached("board", 128, 192, p =>
    {
        p.Fill(Shape.RoundedRect(0, 0, 128, 192, 0), Paint.Vertical(0, 192, Color.Hex("#E2B98A"), Color.Hex("#C89462")));
        for (int i = 0; i < 9; i++) p.FillRoundedRect(0, 10 + i * 21, 128, 1.5f, 0, Color.Hex("#B27E4E").WithAlpha(0.5f));
        var r = new Random(17);
        // A light dusting of flour, fine enough that a finger's mark stands out from it.
        for (int i = 0; i < 60; i++)
            p.FillCircle((float)r.NextDouble() * 128, (float)r.NextDouble() * 192, 0.6f + (float)r.NextDouble() * 1.6f, Color.White.WithAlpha(0.3f));
    });

    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("dough/" + recipe, width, height, paint);
}
