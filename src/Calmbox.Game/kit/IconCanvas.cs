using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Collects the parts of one icon picture and paints them with the toy look: one soft shadow under the
/// lit parts, then each part in order (lit parts outlined, shaded top to bottom and glossed).
/// </summary>
public sealed class IconCanvas
{
    private readonly List<Action<TexturePainter>> _steps = new();
    private Shape _silhouette;

    /// <summary>A solid toy part: outline, top-lit fill and a gloss highlight.</summary>
    public IconCanvas Part(Shape shape, Color color, float gloss = 0.55f)
    {
        _silhouette = _silhouette == null ? shape : _silhouette.Union(shape);
        _steps.Add(p =>
        {
            p.Outline(shape, 3f, ToyPaint.Darken(color, 0.45f));
            p.Fill(shape, Paint.Vertical(shape.Min.Y, shape.Max.Y, ToyPaint.Lighten(color, 0.28f), ToyPaint.Darken(color, 0.1f)));
            if (gloss <= 0f) return;
            var size = shape.Max - shape.Min;
            var centre = shape.Min + size * new Vector2(0.36f, 0.26f);
            p.Gloss(Shape.Ellipse(centre, size * new Vector2(0.24f, 0.13f)).Rotate(centre, -0.5f), gloss, shape.Inflate(-2f));
        });
        return this;
    }

    /// <summary>A detail painted flat on top of what is there (stripes, holes, eyes).</summary>
    public IconCanvas Flat(Shape shape, Paint paint, float softness = 1f)
    {
        _steps.Add(p => p.Fill(shape, paint, softness));
        return this;
    }

    public IconCanvas Line(Vector2 a, Vector2 b, float thickness, Color color) => Flat(Shape.Capsule(a, b, thickness), color);

    public void PaintOn(TexturePainter painter)
    {
        if (_silhouette != null) painter.SoftShadow(_silhouette, new Vector2(0, 4), 7f, new Color(0.1f, 0.08f, 0.2f, 0.3f));
        foreach (var step in _steps) step(painter);
    }
}
