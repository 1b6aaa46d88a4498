/*
 * Paints the shell's round buttons, title logo and app icon from geometric shapes. The cached
 * pictures go through TextureCache.Shared under a string key, with the painting steps passed as a
 * callback; a button's key holds both glyph and colour. AppIconAt bypasses the cache and runs the
 * same PaintAppIcon recipe through a scaling painter. Coordinates are pixels with y growing
 * downwards, and later steps cover earlier ones, so shadows come first and symbols or faces after
 * the bodies they sit on.
 */
using System.Numerics;
using Calmbox.Engine;
using static Calmbox.Engine.Shape;

namespace Calmbox.Toys;

/// <summary>The shell's own pictures: round symbol buttons and the title logo, painted once and cached.</summary>
public static class ShellArt
{
    /// <summary>
    /// RoundButton uses fixed pixel coordinates for a 160-pixel square, so changing this number
    /// alone would move the disc off centre instead of scaling it.
    /// </summary>
    public const int ButtonSize = 160;

    private static readonly Color Ink = Color.Hex("#3B2F45");

    /// <summary>A glossy round button in <paramref name="color"/> with a white symbol.</summary>
    public static Texture RoundButton(ShellGlyph glyph, Color color) =>
        TextureCache.Shared.GetOrCreate($"shell/button/{glyph}/{color.GetHashCode():x8}", ButtonSize, ButtonSize, p =>
        {
            // Two pixels above the middle: the disc spans 12 to 144 vertically, which leaves 16
            // pixels below it for the shadow shifted down by 5.
            var c = new Vector2(80, 78);
            var disc = Circle(c, 66);
            p.SoftShadow(disc, new Vector2(0, 5), 8f, new Color(0.1f, 0.08f, 0.2f, 0.3f));
            p.Outline(disc, 3f, ToyPaint.Darken(color, 0.4f));
            p.Fill(disc, Paint.Vertical(disc.Min.Y, disc.Max.Y, ToyPaint.Lighten(color, 0.35f), ToyPaint.Darken(color, 0.12f)));
            p.Fill(Circle(c, 58).InnerBand(2f), Color.White.WithAlpha(0.3f));
            p.Fill(Symbol(glyph, c), Color.White);
            p.Gloss(Ellipse(c + new Vector2(-16, -34), new Vector2(36, 16)).Rotate(c + new Vector2(-16, -34), -0.35f), 0.4f, disc);
        });

    /// <summary>
    /// Builds the symbol from offsets around c, so it follows the disc's centre. Subtracted shapes,
    /// such as the door of Home and the dots of Chat, become holes that show the button colour.
    /// Star has no arm of its own and takes the default, as would a glyph added to the enum without
    /// one.
    /// </summary>
    private static Shape Symbol(ShellGlyph glyph, Vector2 c) => glyph switch
    {
        ShellGlyph.Play => Polygon([c + new Vector2(-18, -28), c + new Vector2(30, 0), c + new Vector2(-18, 28)]).Inflate(5),
        ShellGlyph.Home => Polygon([c + new Vector2(-34, -2), c + new Vector2(0, -32), c + new Vector2(34, -2)]).Inflate(3)
            .Union(RoundedRect(c.X - 24, c.Y - 8, 48, 40, 5)).Subtract(RoundedRect(c.X - 8, c.Y + 10, 16, 24, 4)),
        ShellGlyph.Globe => Circle(c, 34).InnerBand(6).Union(Ellipse(c, new Vector2(14, 34)).InnerBand(5))
            .Union(RoundedRect(c.X - 32, c.Y - 3, 64, 6, 3)),
        ShellGlyph.Idea => Circle(c + new Vector2(0, -8), 24).Union(RoundedRect(c.X - 11, c.Y + 8, 22, 18, 4), 6)
            .Union(RoundedRect(c.X - 11, c.Y + 29, 22, 6, 3)),
        ShellGlyph.Chat => RoundedRect(c.X - 34, c.Y - 28, 68, 46, 16)
            .Union(Polygon([c + new Vector2(-18, 12), c + new Vector2(-2, 12), c + new Vector2(-22, 34)]))
            .Subtract(Circle(c + new Vector2(-16, -5), 5)).Subtract(Circle(c + new Vector2(0, -5), 5)).Subtract(Circle(c + new Vector2(16, -5), 5)),
        ShellGlyph.Sound => Speaker(c).Union(Waves(c)),
        ShellGlyph.Muted => Speaker(c).Union(Capsule(c + new Vector2(10, -14), c + new Vector2(34, 14), 7))
            .Union(Capsule(c + new Vector2(34, -14), c + new Vector2(10, 14), 7)),
        ShellGlyph.Close => Capsule(c + new Vector2(-22, -22), c + new Vector2(22, 22), 12).Union(Capsule(c + new Vector2(22, -22), c + new Vector2(-22, 22), 12)),
        ShellGlyph.Check => Capsule(c + new Vector2(-24, 2), c + new Vector2(-6, 20), 12).Union(Capsule(c + new Vector2(-6, 20), c + new Vector2(26, -18), 12)),
        ShellGlyph.Search => Circle(c + new Vector2(-8, -8), 26).InnerBand(9).Union(Capsule(c + new Vector2(12, 12), c + new Vector2(30, 30), 8)),
        _ => Star(c, 36, 16, 5).Inflate(3),
    };

    /// <summary>
    /// Shared by Sound and Muted so the speaker stays put when the picture changes; it keeps to the
    /// left of c, leaving the right side for waves or a cross.
    /// </summary>
    private static Shape Speaker(Vector2 c) =>
        Polygon([c + new Vector2(-34, -10), c + new Vector2(-20, -10), c + new Vector2(-2, -28), c + new Vector2(-2, 28), c + new Vector2(-20, 10), c + new Vector2(-34, 10)]).Inflate(3);

    private static Shape Waves(Vector2 c)
    {
        // The wedge opens to the right at about 42 degrees either side (50 up for 56 across) and
        // cuts the two full rings down to arcs; without it they would run through the speaker.
        var cone = Polygon([c + new Vector2(4, 0), c + new Vector2(60, -50), c + new Vector2(60, 50)]);
        return Circle(c + new Vector2(-2, 0), 20).InnerBand(6).Union(Circle(c + new Vector2(-2, 0), 36).InnerBand(6)).Intersect(cone);
    }

    /// <summary>The size the app icon's recipe is drawn for.</summary>
    public const int AppIconSize = 128;

    /// <summary>The window's icon: the logo's smiling squishy on a soft lavender tile, 128 pixels square.</summary>
    public static Texture AppIcon() => TextureCache.Shared.GetOrCreate("shell/appicon", AppIconSize, AppIconSize, PaintAppIcon);

    /// <summary>The same icon painted afresh at <paramref name="size"/> pixels square (for the desktop's icon files), not cached.</summary>
    public static Texture AppIconAt(int size)
    {
        var icon = new Texture($"shell/appicon/{size}", size, size);
        // The recipe is written for 128 pixels, so 256 gives a scale of 2 and 32 gives 0.25. The
        // cast matters: integer division would turn 32 / 128 into 0.
        PaintAppIcon(new TexturePainter(icon, size / (float)AppIconSize));
        return icon;
    }

    private static void PaintAppIcon(TexturePainter p)
    {
        var tile = RoundedRect(4, 4, 120, 120, 30);
        p.Fill(tile, Paint.Vertical(4, 124, Color.Hex("#D9D2F5"), Color.Hex("#A99BE8")));
        p.Fill(Circle(new Vector2(30, 30), 12), Color.Hex("#BFE6FF").WithAlpha(0.9f));
        var body = RoundedRect(22, 38, 84, 74, 30);
        p.SoftShadow(body, new Vector2(0, 4), 6f, new Color(0.15f, 0.1f, 0.3f, 0.3f));
        p.Outline(body, 3f, Color.Hex("#D9779C"));
        p.Fill(body, Paint.Vertical(38, 112, Color.Hex("#FFD0E2"), Color.Hex("#FF9EC2")));
        p.Fill(Circle(new Vector2(50, 70), 6), Ink);
        p.Fill(Circle(new Vector2(78, 70), 6), Ink);
        // The box starts at the ring's centre height, 82, so only the lower half of the ring
        // survives and reads as a smile.
        p.Fill(Circle(new Vector2(64, 82), 10).InnerBand(3.5f).Intersect(RoundedRect(50, 82, 28, 14, 0)), Ink);
        p.Gloss(Ellipse(new Vector2(46, 50), new Vector2(16, 7)), 0.5f, body);
    }

    /// <summary>The title picture: a smiling squishy among bubbles, 320 pixels square.</summary>
    public static Texture Logo() => TextureCache.Shared.GetOrCreate("shell/logo", 320, 320, p =>
    {
        var art = new IconCanvas();
        var body = RoundedRect(70, 100, 180, 160, 64);
        art.Part(Circle(new Vector2(74, 92), 30), Color.Hex("#BFE6FF"), 0.9f)
           .Part(Circle(new Vector2(250, 70), 22), Color.Hex("#FFD6E8"), 0.9f)
           .Part(Circle(new Vector2(268, 140), 14), Color.Hex("#D7F5DD"), 0.9f)
           .Part(body, Color.Hex("#FFB7D2"), 0.7f)
           .Flat(Circle(new Vector2(128, 170), 11), Ink).Flat(Circle(new Vector2(192, 170), 11), Ink)
           .Flat(Circle(new Vector2(132, 166), 4), Color.White).Flat(Circle(new Vector2(196, 166), 4), Color.White)
           .Flat(Circle(new Vector2(160, 196), 20).InnerBand(6).Intersect(RoundedRect(130, 196, 60, 30, 0)), Ink)
           .Flat(Ellipse(new Vector2(104, 204), new Vector2(16, 9)), Color.Hex("#FF7FA5").WithAlpha(0.6f), 5)
           .Flat(Ellipse(new Vector2(216, 204), new Vector2(16, 9)), Color.Hex("#FF7FA5").WithAlpha(0.6f), 5);
        // The calls above only add to the canvas; this one puts the result on the texture's
        // painter.
        art.PaintOn(p);
    });
}
