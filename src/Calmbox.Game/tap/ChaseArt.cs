/*
 * Paints the chase and race pictures in code, each stored in the shared texture cache under its
 * own key. Pictures that take a colour carry it in the key, so two colours never share a texture.
 * Within a picture the order of calls is the layering: shadow, outlined body, details, then any
 * gloss on top. Coordinates are pixels with y growing downwards.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Toys.ToyPaint;

namespace Calmbox.Toys;

/// <summary>Pictures of the chase and the race: the police car from above, the thief, bushes, snails and the finish line.</summary>
public static class ChaseArt
{
    private static readonly Color Ink = Color.Hex("#231F33");

    public static Texture PoliceCar() => TextureCache.Shared.GetOrCreate("chase/police", 128, 192, p =>
    {
        var body = Shape.RoundedRect(18, 12, 92, 168, 30);
        Shadow(p, body, 7f, 0.35f);
        Outlined(p, body, SideLit(body, Color.Hex("#F5F7FF")), Ink, 3.5f);
        p.Fill(Shape.RoundedRect(18, 70, 92, 56, 6), Color.Hex("#2F54C9"));
        var glass = Shape.RoundedRect(30, 40, 68, 26, 10);
        p.Fill(glass, Paint.Vertical(40, 66, Color.Hex("#BFE4FF"), Color.Hex("#5B8FD6")));
        p.Fill(Shape.RoundedRect(30, 132, 68, 22, 8), Paint.Vertical(132, 154, Color.Hex("#BFE4FF"), Color.Hex("#5B8FD6")));
        p.Fill(Shape.RoundedRect(36, 86, 26, 22, 6), Color.Hex("#FF4D5E"));
        p.Fill(Shape.RoundedRect(66, 86, 26, 22, 6), Color.Hex("#3FA9FF"));
        // Four dark blocks, 12 wide, at the corners. The body spans x 18 to 110, so those at 12 to
        // 24 and 104 to 116 stick out 6 pixels on either side.
        foreach (var x in new[] { 12f, 104f })
            foreach (var y in new[] { 44f, 138f })
                p.Fill(Shape.RoundedRect(x, y, 12, 28, 5), Ink);
        Gloss(p, body, 0.35f);
    });

    public static Texture Thief() => TextureCache.Shared.GetOrCreate("chase/thief", 128, 128, p =>
    {
        var bag = Shape.Circle(new Vector2(92, 84), 26);
        var head = Shape.Circle(new Vector2(56, 60), 40);
        // Head and bag are joined for the shadow so that they cast a single one, though each is
        // outlined separately afterwards.
        Shadow(p, head.Union(bag), 6f, 0.35f);
        var sack = Color.Hex("#C9A46A");
        Outlined(p, bag, BallLit(new Vector2(92, 84), 26, sack), Darken(sack, 0.5f), 3f);
        p.FillStar(92, 88, 9, 4, 5, Color.Hex("#FFD23F"));
        var skin = Color.Hex("#FFD0A8");
        Outlined(p, head, BallLit(new Vector2(56, 60), 40, skin), Darken(skin, 0.5f), 3f);
        // The band is clipped to the head grown by 1 pixel, so it reaches onto the outline without
        // spilling past it.
        p.Fill(Shape.RoundedRect(18, 44, 76, 22, 10).Intersect(head.Inflate(1)), Ink);
        p.FillCircle(42, 55, 6, Color.White);
        p.FillCircle(70, 55, 6, Color.White);
        // The head's top is at y 20 and the subtracted rectangle removes everything from y 32
        // down, which leaves a 12-pixel cap of hair.
        p.Fill(Shape.Circle(new Vector2(56, 42), 40).Intersect(head).Subtract(Shape.RoundedRect(0, 32, 128, 96, 0)), Color.Hex("#3B3355"));
    });

    public static Texture Bush(Color color) => TextureCache.Shared.GetOrCreate($"chase/bush/{color}", 128, 128, p =>
    {
        // Three circles become one shape before painting, so the outline runs round the whole bush
        // and one light falls across it.
        var bush = Shape.Circle(new Vector2(64, 72), 34).Union(Shape.Circle(new Vector2(40, 66), 24), 6f).Union(Shape.Circle(new Vector2(88, 64), 26), 6f);
        Shadow(p, bush, 6f, 0.3f);
        Outlined(p, bush, BallLit(new Vector2(60, 60), 50, color), Darken(color, 0.45f), 3f);
    });

    public static Texture Snail(Color shell) => TextureCache.Shared.GetOrCreate($"chase/snail/{shell}", 160, 160, p =>
    {
        var skin = Color.Hex("#BFE3A5");
        var foot = Shape.RoundedRect(20, 104, 128, 32, 16);
        var neck = Shape.Capsule(new Vector2(124, 118), new Vector2(124, 50), 22);
        var body = foot.Union(neck, 8f);
        Shadow(p, body, 6f, 0.3f);
        Outlined(p, body, SideLit(body, skin), Darken(skin, 0.5f), 3f);
        p.Line(118, 44, 108, 16, 3f, Darken(skin, 0.5f));
        p.Line(130, 44, 140, 16, 3f, Darken(skin, 0.5f));
        p.FillCircle(108, 16, 6, Ink);
        p.FillCircle(140, 16, 6, Ink);
        var house = Shape.Circle(new Vector2(66, 78), 48);
        Outlined(p, house, BallLit(new Vector2(66, 78), 48, shell), Darken(shell, 0.5f), 3f);
        // Rings of radius 36, 24 and 12, with centres at x 69, 72 and 75. The drift to the right
        // crowds them on one side, so they read as a coil.
        for (int r = 36; r > 6; r -= 12) p.Stroke(Shape.Circle(new Vector2(66 + (48 - r) * 0.25f, 78), r), 3f, Darken(shell, 0.3f));
        Gloss(p, house, 0.4f);
    });

    /// <summary>A checkered finish band, light and dark squares in two rows.</summary>
    public static Texture Finish() => TextureCache.Shared.GetOrCreate("chase/finish", 256, 32, p =>
    {
        // 16 squares of 16 pixels fill the 256 width. Adding the row to the index shifts the
        // pattern by one, so the first row starts white and the second dark.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 16; i++)
                p.Fill(Shape.RoundedRect(i * 16, row * 16, 16, 16, 0), (i + row) % 2 == 0 ? Color.White : Ink);
    });
}
