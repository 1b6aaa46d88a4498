using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The slime hub's pictures: a jar of each slime for its button, the ambient rows' pictures, the dish and the soap bar.</summary>
public static class SlimeArt
{
    /// <summary>A round glossy blob of slime in a little jar, for a slime button.</summary>
    public static Texture Jar(Color slime, int index) => TextureCache.Shared.GetOrCreate($"slime/jar/{index}", 128, 128, p =>
    {
        var glass = Shape.RoundedRect(14, 22, 100, 96, 28);
        var art = new IconCanvas();
        art.Part(glass, Color.Hex("#F4FAFF").WithAlpha(0.85f), 0.2f)
           .Part(glass.Inflate(-7).Intersect(Shape.RoundedRect(0, 52, 128, 80, 0)), slime, 0.8f)
           .Part(Shape.RoundedRect(26, 8, 76, 22, 8), Color.Hex("#FFC857"), 0.5f)
           .Flat(Shape.RoundedRect(24, 38, 10, 70, 5), Color.White.WithAlpha(0.5f));
        art.PaintOn(p);
    });

    /// <summary>The mixer row of the slime's own sounds.</summary>
    public const int SlimeRow = 5;

    /// <summary>A wide soft card for an ambient row, with a little scene symbol at its left.</summary>
    public static Texture AmbientRow(int kind) => TextureCache.Shared.GetOrCreate($"slime/ambient/{kind}", 360, 84, p =>
    {
        Color[] tints = { Color.Hex("#9CC9F5"), Color.Hex("#7FD6E0"), Color.Hex("#A8DB8F"), Color.Hex("#FFB07A"), Color.Hex("#C9C3F2"), Color.Hex("#FF9CC8") };
        var tint = tints[kind % tints.Length];
        var card = Shape.RoundedRect(2, 2, 356, 80, 30);
        p.Fill(card, Paint.Vertical(2, 82, ToyPaint.Lighten(tint, 0.55f), ToyPaint.Lighten(tint, 0.25f)));
        var c = new Vector2(42, 42);
        var ink = ToyPaint.Darken(tint, 0.35f);
        switch (kind)
        {
            case 0: // rain
                p.Fill(Shape.Circle(c + new Vector2(-8, -8), 13).Union(Shape.Circle(c + new Vector2(8, -10), 15), 4).Union(Shape.RoundedRect(18, 26, 48, 14, 7), 4), Color.White);
                for (int i = 0; i < 3; i++) p.Line(28 + i * 13, 50, 24 + i * 13, 64, 3.5f, ink);
                break;
            case 1: // waves
                for (int i = 0; i < 3; i++)
                    p.Fill(Shape.Ellipse(c + new Vector2(0, -12 + i * 12), new Vector2(24, 6)).InnerBand(3), ink);
                break;
            case 2: // birds
                p.Fill(Shape.Ellipse(c, new Vector2(16, 12)), ink);
                p.Fill(Shape.Circle(c + new Vector2(14, -10), 8), ink);
                p.Fill(Shape.Polygon(new Vector2[] { c + new Vector2(20, -12), c + new Vector2(30, -9), c + new Vector2(21, -6) }), Color.Hex("#FFB347"));
                break;
            case 3: // fire
                p.Fill(Shape.Ellipse(c + new Vector2(0, 6), new Vector2(16, 20)).Union(Shape.Polygon(new Vector2[] { c + new Vector2(-12, 0), c + new Vector2(0, -28), c + new Vector2(12, 0) }), 6), Color.Hex("#FF7A3D"));
                p.Fill(Shape.Ellipse(c + new Vector2(0, 12), new Vector2(8, 11)), Color.Hex("#FFD45C"));
                break;
            case SlimeRow:
                p.Fill(Shape.Blob(c, 20, 0.15f, 5, 3), Paint.Radial(c - new Vector2(6, 6), 24, Color.Hex("#FFC2DE"), Color.Hex("#F06AA6")));
                p.Gloss(Shape.Ellipse(c - new Vector2(7, 8), new Vector2(8, 4)), 0.8f);
                break;
            default: // wind
                for (int i = 0; i < 3; i++) p.Line(18, 30 + i * 12, 60 - i * 8, 30 + i * 12, 4, ink);
                break;
        }
    });

    /// <summary>A shallow round dish for the slime to sit in.</summary>
    public static Texture Dish() => TextureCache.Shared.GetOrCreate("slime/dish", 320, 320, p =>
    {
        var dish = Shape.Circle(new Vector2(160, 160), 150);
        p.SoftShadow(dish, new Vector2(0, 10), 16, new Color(0.3f, 0.2f, 0.4f, 0.3f));
        p.Fill(dish, Paint.Radial(new Vector2(150, 140), 160, Color.Hex("#FFFFFF"), Color.Hex("#E4DCF2")));
        p.Fill(Shape.Circle(new Vector2(160, 160), 128), Paint.Radial(new Vector2(160, 170), 130, Color.Hex("#EEE8F8"), Color.Hex("#D8CEEA")));
        p.Gloss(Shape.Ellipse(new Vector2(110, 70), new Vector2(60, 14)).Rotate(new Vector2(110, 70), -0.5f), 0.5f, dish);
    });

    /// <summary>A rounded pastel bar of soap seen from above, with a glossy top and a pressed-in oval.</summary>
    public static Texture SoapBar(Color soap) => TextureCache.Shared.GetOrCreate($"slime/soapbar/{soap.R:0.00}{soap.G:0.00}{soap.B:0.00}", 320, 220, p =>
    {
        var bar = Shape.RoundedRect(16, 16, 288, 180, 60);
        p.SoftShadow(bar, new Vector2(0, 12), 14, new Color(0.3f, 0.2f, 0.3f, 0.35f));
        p.Fill(bar, ToyPaint.TopLit(bar, soap));
        p.Fill(bar.Inflate(-14), Paint.Vertical(30, 190, ToyPaint.Lighten(soap, 0.45f), soap));
        p.Fill(Shape.Ellipse(new Vector2(160, 106), new Vector2(80, 40)).InnerBand(5), ToyPaint.Darken(soap, 0.12f));
        p.Gloss(Shape.Ellipse(new Vector2(110, 48), new Vector2(80, 14)), 0.7f, bar);
    });

    /// <summary>A thin curl of peeled soap.</summary>
    public static Texture Curl(Color soap) => TextureCache.Shared.GetOrCreate($"slime/curl/{soap.R:0.00}{soap.G:0.00}{soap.B:0.00}", 64, 64, p =>
    {
        var curl = Shape.Ellipse(new Vector2(32, 32), new Vector2(22, 14)).InnerBand(7).Subtract(Shape.RoundedRect(32, 0, 40, 30, 0));
        p.Fill(curl, Paint.Vertical(16, 48, ToyPaint.Lighten(soap, 0.5f), ToyPaint.Darken(soap, 0.05f)));
    });

    /// <summary>A soft groove left where the soap was scraped.</summary>
    public static Texture Groove(Color soap) => TextureCache.Shared.GetOrCreate($"slime/groove/{soap.R:0.00}{soap.G:0.00}{soap.B:0.00}", 48, 48, p =>
        p.Fill(Shape.Circle(new Vector2(24, 24), 18), Paint.Radial(new Vector2(24, 20), 20, ToyPaint.Darken(soap, 0.18f), ToyPaint.Darken(soap, 0.05f).WithAlpha(0.4f)), 4f));
}
