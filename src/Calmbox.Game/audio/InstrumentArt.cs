using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The painted parts of the instruments: xylophone bars and rails, chime tubes and rings, piano keys.</summary>
internal static class InstrumentArt
{
    /// <summary>A rounded, lit xylophone bar with a screw near each end.</summary>
    public static Sprite Bar(Color colour, Vector2 size) => ToyPaint.Sprite($"audio/bar/{colour}/{size.X}", (int)(size.X * 64), 56, size, p =>
    {
        float w = size.X * 64;
        var bar = Shape.RoundedRect(4, 6, w - 8, 42, 18);
        ToyPaint.Shadow(p, bar, 6);
        ToyPaint.Outlined(p, bar, ToyPaint.TopLit(bar, colour), ToyPaint.Darken(colour, 0.45f), 2.5f);
        ToyPaint.Gloss(p, bar, 0.45f);
        foreach (float x in new[] { w * 0.14f, w * 0.86f })
        {
            p.FillCircle(x, 27, 6, Color.Hex("#D8D2C8"));
            p.FillCircle(x - 1.5f, 25.5f, 2.5f, Color.White.WithAlpha(0.8f));
        }
    });

    /// <summary>A wooden rail the bars rest on.</summary>
    public static Sprite Rail(Vector2 size) => ToyPaint.Sprite("audio/rail", 40, 512, size, p =>
    {
        var rail = Shape.RoundedRect(6, 4, 28, 504, 12);
        ToyPaint.Shadow(p, rail, 6);
        p.Fill(rail, ToyPaint.SideLit(rail, Color.Hex("#9C6A3C")));
    });

    /// <summary>A hanging chime tube, metallic, lit from the left, with its hanging hole at the top.</summary>
    public static Sprite Tube(Color metal, Vector2 size) => ToyPaint.Sprite($"audio/tube/{metal}/{size.Y}", 32, (int)(size.Y * 64), size, p =>
    {
        float h = size.Y * 64;
        var tube = Shape.RoundedRect(4, 2, 24, h - 4, 10);
        p.Fill(tube, ToyPaint.SideLit(tube, metal));
        p.Fill(Shape.RoundedRect(9, 6, 4, h - 14, 2), Color.White.WithAlpha(0.45f));
        p.FillCircle(16, 9, 3, ToyPaint.Darken(metal, 0.5f));
    });

    /// <summary>The ring the tubes hang from.</summary>
    public static Sprite Ring(Color wood, Vector2 size) => ToyPaint.Sprite($"audio/ring/{wood}", 256, 48, size, p =>
    {
        var ring = Shape.RoundedRect(4, 8, 248, 30, 14);
        ToyPaint.Shadow(p, ring, 6);
        ToyPaint.Outlined(p, ring, ToyPaint.TopLit(ring, wood), ToyPaint.Darken(wood, 0.5f), 2f);
    });

    /// <summary>A round wooden clapper.</summary>
    public static Sprite Clapper(Vector2 size) => ToyPaint.Sprite("audio/clapper", 96, 96, size, p =>
    {
        var disc = Shape.Circle(new Vector2(48, 48), 40);
        ToyPaint.Shadow(p, disc, 6);
        ToyPaint.Outlined(p, disc, ToyPaint.BallLit(new Vector2(48, 48), 40, Color.Hex("#C98B5A")), Color.Hex("#5E3B1E"), 3f);
        ToyPaint.Gloss(p, disc, 0.5f);
    });

    /// <summary>The shade cast over a pressed key's far end: dark at the top, clear below.</summary>
    public static Sprite KeyShade(Vector2 size) => ToyPaint.Sprite("audio/key/shade", 16, 64, size, p =>
        p.Fill(Shape.RoundedRect(0, 0, 16, 64, 0), Paint.Vertical(0, 64, Color.Black.WithAlpha(0.38f), Color.Black.WithAlpha(0f))));

    /// <summary>A small golden quaver: the note a key sends up.</summary>
    public static Sprite Note(Vector2 size) => ToyPaint.Sprite("audio/note", 48, 64, size, p =>
    {
        var gold = Color.Hex("#FFD36E");
        var note = Shape.Ellipse(new Vector2(17, 50), new Vector2(11, 8))
            .Union(Shape.RoundedRect(24, 6, 5, 46, 2))
            .Union(Shape.Capsule(new Vector2(27, 8), new Vector2(40, 22), 5));
        ToyPaint.Outlined(p, note, gold, ToyPaint.Darken(gold, 0.45f), 2f);
    });

    /// <summary>A piano key, white or black, rounded at its near end.</summary>
    public static Sprite Key(bool black, Vector2 size) => ToyPaint.Sprite(black ? "audio/key/black" : "audio/key/white", 48, 320, size, p =>
    {
        var key = Shape.RoundedRect(2, -20, 44, 338, 8);
        if (black)
        {
            p.Fill(key, Paint.Vertical(0, 320, Color.Hex("#3A3745"), Color.Hex("#111018")));
            p.Fill(Shape.RoundedRect(8, 250, 32, 60, 6), Color.White.WithAlpha(0.12f));
        }
        else
        {
            p.Fill(key, Paint.Vertical(0, 320, Color.Hex("#F4F1EA"), Color.White));
            p.Outline(key, 2f, Color.Hex("#B9B2A6"));
        }
    });
}
