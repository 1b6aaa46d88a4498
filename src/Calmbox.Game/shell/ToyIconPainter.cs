using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Paints a toy's round hub icon: a glossy badge in the toy's theme colour with its picture on it.
/// Icons are cached by toy number, so the hub and the toy's own scene share one texture.
/// </summary>
public static class ToyIconPainter
{
    public const int Size = 192;

    public static Texture Icon(HubToy toy) =>
        TextureCache.Shared.GetOrCreate($"toyicon/{toy.Number}", Size, Size, p => PaintIcon(p, toy));

    private static void PaintIcon(TexturePainter p, HubToy toy)
    {
        var centre = new Vector2(Size / 2f, Size / 2f - 2);
        var badge = Shape.Circle(centre, 84);
        p.SoftShadow(badge, new Vector2(0, 5), 9f, new Color(0.12f, 0.1f, 0.22f, 0.28f));
        p.Outline(badge, 3f, ToyPaint.Darken(toy.Theme, 0.35f));
        p.Fill(badge, Paint.Vertical(badge.Min.Y, badge.Max.Y, ToyPaint.Lighten(toy.Theme, 0.45f), ToyPaint.Darken(toy.Theme, 0.08f)));
        p.Fill(Shape.Circle(centre, 74).InnerBand(2.5f), Color.White.WithAlpha(0.35f));
        var canvas = new IconCanvas();
        ToyGlyphs.Draw(toy.Glyph, canvas);
        canvas.PaintOn(p);
        p.Gloss(Shape.Ellipse(centre + new Vector2(-22, -46), new Vector2(44, 20)).Rotate(centre + new Vector2(-22, -46), -0.35f), 0.35f, badge);
    }
}
