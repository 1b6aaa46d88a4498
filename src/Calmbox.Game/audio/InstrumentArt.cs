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

    /// <summary>A hanging chime tube, polished metal lit from the left: a bright core, a dark far side, rimmed ends and its hanging hole.</summary>
    public static Sprite Tube(Color metal, Vector2 size) => ToyPaint.Sprite($"audio/tube/{metal}/{size.Y}", 32, (int)(size.Y * 64), size, p =>
    {
        float h = size.Y * 64;
        var tube = Shape.RoundedRect(4, 2, 24, h - 4, 10);
        ToyPaint.Outlined(p, tube, ToyPaint.SideLit(tube, metal), ToyPaint.Darken(metal, 0.5f), 1.5f);
        p.Fill(Shape.RoundedRect(19, 6, 7, h - 12, 3), ToyPaint.Darken(metal, 0.35f).WithAlpha(0.45f));
        p.Fill(Shape.RoundedRect(9, 6, 4, h - 14, 2), Color.White.WithAlpha(0.6f));
        foreach (float y in new[] { 4f, h - 10f }) p.Fill(Shape.RoundedRect(5, y, 22, 5, 2), ToyPaint.Darken(metal, 0.25f).WithAlpha(0.6f));
        p.FillCircle(16, 11, 3, ToyPaint.Darken(metal, 0.55f));
    });

    /// <summary>A soft halo the size of a tube, for a struck tube's glow.</summary>
    public static Sprite TubeGlow(Vector2 size) => ToyPaint.Sprite($"audio/tube/glow/{size.Y}", 48, (int)(size.Y * 64) + 32, size + new Vector2(0.5f), p =>
    {
        float h = size.Y * 64 + 32;
        for (int i = 0; i < 6; i++)
            p.Fill(Shape.RoundedRect(4 + i * 2.5f, 4 + i * 2.5f, 40 - i * 5, h - 8 - i * 5, 20 - i * 2), Color.Hex("#FFF4C8").WithAlpha(0.14f));
    });

    /// <summary>The flash of light on a tube turned toward the sun: a bright streak with a small four-point star.</summary>
    public static Sprite Glint(Vector2 size) => ToyPaint.Sprite("audio/tube/glint", 48, 96, size, p =>
    {
        var c = new Vector2(24, 48);
        p.Fill(Shape.Ellipse(c, new Vector2(6, 44)), Paint.Radial(c, 44, Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)));
        p.Fill(Shape.Ellipse(c, new Vector2(22, 2.2f)), Paint.Radial(c, 22, Color.White, Color.White.WithAlpha(0f)));
        p.Fill(Shape.Ellipse(c, new Vector2(2.2f, 30)), Paint.Radial(c, 30, Color.White, Color.White.WithAlpha(0f)));
        p.FillCircle(24, 48, 4, Color.White);
    });

    /// <summary>A thin ring of sound spreading from where a tube was struck.</summary>
    public static Sprite Ripple(Vector2 size) => ToyPaint.Sprite("audio/ripple", 128, 128, size, p =>
    {
        var c = new Vector2(64, 64);
        p.Fill(ToyPaint.Ring(c, 62, 53), Color.White.WithAlpha(0.9f));
        p.Fill(ToyPaint.Ring(c, 51, 47), Color.White.WithAlpha(0.4f));
    });

    /// <summary>The porch's wooden eave across the top, with the hook the chime hangs from.</summary>
    public static Sprite Eave(Vector2 size) => ToyPaint.Sprite("audio/eave", 480, 80, size, p =>
    {
        var beam = Shape.RoundedRect(-10, 4, 500, 44, 6);
        ToyPaint.Shadow(p, beam, 10, 0.4f);
        p.Fill(beam, Paint.Vertical(4, 48, Color.Hex("#A8754A"), Color.Hex("#6E4527")));
        for (int i = 0; i < 3; i++) p.Line(-10, 16 + i * 11, 490, 18 + i * 11, 1.5f, Color.Hex("#5A3820").WithAlpha(0.35f));
        p.Fill(Shape.RoundedRect(-10, 44, 500, 6, 2), Color.Hex("#4E301B"));
        var hook = Shape.RoundedRect(234, 46, 12, 16, 4);
        p.Fill(hook, Color.Hex("#4A4A52"));
        p.Fill(ToyPaint.Ring(new Vector2(240, 66), 7, 4), Color.Hex("#4A4A52"));
    });

    /// <summary>A puffy white cloud.</summary>
    public static Sprite Cloud(Vector2 size) => ToyPaint.Sprite("audio/cloud", 200, 100, size, p =>
    {
        var puff = Shape.Circle(new Vector2(60, 62), 30).Union(Shape.Circle(new Vector2(100, 44), 38), 6f)
            .Union(Shape.Circle(new Vector2(145, 60), 30), 6f).Union(Shape.RoundedRect(30, 56, 145, 36, 18), 6f);
        p.Fill(puff, Paint.Vertical(6, 94, Color.White.WithAlpha(0.95f), Color.Hex("#E4EEF8").WithAlpha(0.9f)));
    });

    /// <summary>A small green leaf riding the breeze.</summary>
    public static Sprite Leaf(Color colour, Vector2 size) => ToyPaint.Sprite($"audio/leaf/{colour}", 48, 32, size, p =>
    {
        var leaf = Shape.Ellipse(new Vector2(24, 16), new Vector2(20, 10));
        ToyPaint.Outlined(p, leaf, ToyPaint.TopLit(leaf, colour), ToyPaint.Darken(colour, 0.4f), 1.5f);
        p.Line(6, 16, 42, 16, 1.2f, ToyPaint.Darken(colour, 0.35f));
    });

    /// <summary>The garden beyond the porch: a hedge and a white rail with its posts, across the bottom.</summary>
    public static Sprite Garden(Vector2 size) => ToyPaint.Sprite("audio/garden", 480, 200, size, p =>
    {
        var hedge = Shape.RoundedRect(-20, 60, 520, 160, 10);
        for (int i = 0; i < 9; i++) hedge = hedge.Union(Shape.Circle(new Vector2(i * 62 - 10, 62 + (i % 3) * 8), 38), 8f);
        p.Fill(hedge, Paint.Vertical(20, 200, Color.Hex("#8CC68A"), Color.Hex("#4F8E5A")));
        for (int x = 12; x < 480; x += 52)
        {
            var post = Shape.RoundedRect(x, 96, 16, 110, 4);
            ToyPaint.Shadow(p, post, 4, 0.25f);
            p.Fill(post, ToyPaint.SideLit(post, Color.Hex("#F4EEE4")));
        }
        var rail = Shape.RoundedRect(-10, 88, 500, 20, 6);
        ToyPaint.Shadow(p, rail, 5, 0.3f);
        p.Fill(rail, Paint.Vertical(88, 108, Color.White, Color.Hex("#DDD4C6")));
        p.Fill(Shape.RoundedRect(-10, 168, 500, 14, 4), Color.Hex("#E8E0D2"));
    });

    /// <summary>A warm, soft sun.</summary>
    public static Sprite Sun(Vector2 size) => ToyPaint.Sprite("audio/sun", 160, 160, size, p =>
    {
        var c = new Vector2(80, 80);
        p.Fill(Shape.Circle(c, 78), Paint.Radial(c, 78, Color.Hex("#FFF6D0").WithAlpha(0.7f), Color.Hex("#FFF6D0").WithAlpha(0f)));
        p.Fill(Shape.Circle(c, 34), Paint.Radial(c - new Vector2(8, 8), 40, Color.Hex("#FFFBE6"), Color.Hex("#FFE08A")));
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
