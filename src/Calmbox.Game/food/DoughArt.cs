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

    /// <summary>The lit lower rim and shaded upper rim of a fresh dent.</summary>
    public static Texture DentRim() => Cached("dentrim", 96, 96, p =>
    {
        var rim = Ring(new Vector2(48, 48), 40, 30);
        p.Fill(rim.Intersect(Shape.RoundedRect(0, 48, 96, 48, 0)), Color.White.WithAlpha(0.55f), 4f);
        p.Fill(rim.Intersect(Shape.RoundedRect(0, 0, 96, 44, 0)), Darken(Dough, 0.45f).WithAlpha(0.45f), 4f);
    });

    /// <summary>A small floury finger mark on the board.</summary>
    public static Texture PokeMark() => Cached("pokemark", 64, 64, p =>
    {
        p.Fill(Shape.Circle(new Vector2(32, 32), 22), Paint.Radial(new Vector2(36, 36), 26, Color.Hex("#C9A27A").WithAlpha(0.7f), Color.Hex("#E9D2B0").WithAlpha(0.3f)), 3f);
        p.Fill(Ring(new Vector2(32, 32), 26, 21), Color.White.WithAlpha(0.7f), 3f);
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
        for (int i = 0; i < 70; i++)
            p.FillCircle((float)r.NextDouble() * 128, (float)r.NextDouble() * 192, 1f + (float)r.NextDouble() * 3f, Color.White.WithAlpha(0.45f));
    });

    private static Texture Cached(string recipe, int width, int height, Action<TexturePainter> paint) =>
        TextureCache.Shared.GetOrCreate("dough/" + recipe, width, height, paint);
}
