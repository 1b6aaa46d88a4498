/*
 * Paints the bulb scene's pictures in pixel coordinates with y growing downward. Each method asks
 * the shared cache for a key and supplies a painter, so whatever changes the picture, here the
 * colour index and the lit flag, has to be part of that key. BulbScene turns the results into
 * sprites and alternates the dim and lit bulb to make it twinkle.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.ToyFinish;

namespace Calmbox.Toys;

/// <summary>"25 Bulb": coloured party bulbs, dim and lit with their glow, the lamp button and the night wall.</summary>
public static class BulbArt
{
    /// <summary>
    /// BulbScene builds one template per colour and reads a note at the same index, and BulbGame
    /// draws from its own constant of 5, so a change in length must be matched in both.
    /// </summary>
    public static readonly Color[] Colors =
    {
        Color.Hex("#FF5E7E"), Color.Hex("#FFC53D"), Color.Hex("#4FD1FF"), Color.Hex("#7CF08A"), Color.Hex("#C88BFF"),
    };

    /// <summary>A bulb on its screw base, 200 x 200, the glass at the middle; lit, it glows around itself.</summary>
    public static Texture Bulb(int index, bool lit) => TextureCache.Shared.GetOrCreate($"bulb/{index}/{lit}", 200, 200, p =>
    {
        var colour = Colors[index];
        var centre = new Vector2(100, 108);
        // The glow goes down first so that socket, cord and glass cover it; it fades to nothing 96
        // pixels from the centre.
        if (lit) p.Fill(Shape.Circle(centre, 96), Paint.Radial(centre, 96, colour.WithAlpha(0.6f), colour.WithAlpha(0f)), 6f);
        var glass = Shape.Circle(centre, 42).Union(Shape.RoundedRect(82, 52, 36, 40, 10), 14f);
        var socket = Shape.RoundedRect(84, 30, 32, 26, 6);
        var brass = Color.Hex("#C9A25A");
        Body(p, socket, brass, Paint.Linear(new Vector2(84, 0), new Vector2(116, 0), Lighten(brass, 0.4f), Darken(brass, 0.3f)));
        // Threads start at y 36, 43 and 50 and drop 3 pixels to the right, staying inside the
        // socket, which spans 30 to 56.
        for (int i = 0; i < 3; i++) p.Line(84, 36 + i * 7, 116, 39 + i * 7, 2, Darken(brass, 0.4f));
        p.Line(100, 0, 100, 30, 3, Color.Hex("#2A2A3A"));
        var glassColour = lit ? Lighten(colour, 0.35f) : Darken(colour, 0.35f);
        Body(p, glass, colour, Paint.Radial(centre - new Vector2(12, 14), 58, lit ? Color.White : Lighten(glassColour, 0.2f), glassColour));
        if (lit) p.Fill(Shape.Circle(centre, 18), Color.White.WithAlpha(0.7f), 14f);
        Gloss(p, glass, lit ? 0.8f : 0.5f);
    });

    /// <summary>A desk-lamp push button, 180 x 180.</summary>
    public static Texture LampButton() => TextureCache.Shared.GetOrCreate("bulb/button", 180, 180, p =>
    {
        var disc = Shape.Circle(new Vector2(90, 88), 76);
        var amber = Color.Hex("#FFB347");
        Finish(p, disc, amber, SphereLit(new Vector2(90, 88), 76, amber));
        var glass = Shape.Circle(new Vector2(90, 80), 28).Union(Shape.RoundedRect(78, 92, 24, 24, 6), 8f);
        p.Fill(glass, Color.White);
        p.Fill(Shape.RoundedRect(78, 116, 24, 14, 4), Color.Hex("#7A4A12"));
        // Negative angles point up because y grows downward: -1.57 gives a ray from about (90, 42)
        // to (90, 30), with the other two leaning left and right.
        foreach (var a in new[] { -2.4f, -1.57f, -0.74f })
        {
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(90 + dir.X * 38, 80 + dir.Y * 38, 90 + dir.X * 50, 80 + dir.Y * 50, 5, Color.White);
        }
    });

    /// <summary>A night wall: deep blue with a faint damask of dots, 240 x 360.</summary>
    public static Texture Wall() => TextureCache.Shared.GetOrCreate("bulb/wall", 240, 360, p =>
    {
        p.FillRectVertical(0, 0, 240, 360, Color.Hex("#1B2147"), Color.Hex("#2B2160"));
        for (int row = 0; row < 12; row++)
            for (int column = 0; column < 8; column++)
            {
                // Odd rows shift by 15, half the column spacing, so row 0 starts at x 8 and row 1
                // at x 23.
                float x = column * 30 + (row % 2) * 15 + 8, y = row * 30 + 12;
                p.FillCircle(x, y, 2.2f, Color.White.WithAlpha(0.07f));
            }
        // Painted last, so this opaque band hides the bottom row of dots at y 342.
        p.FillRectVertical(0, 330, 240, 30, Color.Hex("#3A2A55"), Color.Hex("#231A38"));
    });
}
