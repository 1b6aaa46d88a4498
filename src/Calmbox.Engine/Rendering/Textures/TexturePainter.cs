using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Paints shapes onto a <see cref="Texture"/>. Every shape is anti-aliased from its signed distance
/// (coverage ramps across one pixel at the edge, or across <c>softness</c> pixels where asked) and is
/// composited "over" what is already there, so later calls draw on top. Pixel (x, y) is sampled at its
/// centre (x + 0.5, y + 0.5); coordinates are pixels, origin top-left, y down.
/// A painter made with a <c>scale</c> paints a recipe drawn for a smaller (or larger) picture at this
/// texture's size: coordinates, gradients and blurs grow with it, crisp edges stay one pixel wide.
/// </summary>
public sealed class TexturePainter
{
    private readonly float scale;

    public TexturePainter(Texture texture, float scale = 1f)
    {
        Texture = texture;
        this.scale = scale;
    }

    public Texture Texture { get; }

    /// <summary>Replaces every pixel with <paramref name="c"/> (no blending).</summary>
    public void Clear(Color c)
    {
        for (int y = 0; y < Texture.Height; y++)
        for (int x = 0; x < Texture.Width; x++)
            Texture.SetPixel(x, y, c);
    }

    /// <summary>
    /// Fills a shape. <paramref name="softness"/> is the width in pixels of the fade across the edge:
    /// 1 gives a crisp anti-aliased edge, larger values a blurred one centred on the outline.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float softness = 1f) =>
        ForEachCovered(shape, softness, (x, y, p, coverage) =>
        {
            var c = paint.At(p);
            Texture.BlendPixel(x, y, c.WithAlpha(c.A * coverage));
        });

    /// <summary>A band of <paramref name="thickness"/> pixels centred on the shape's outline.</summary>
    public void Stroke(Shape shape, float thickness, Paint paint)
    {
        float half = thickness / 2f;
        Fill(new Shape(p => MathF.Abs(shape.Distance(p)) - half, shape.Min - new Vector2(half), shape.Max + new Vector2(half)), paint);
    }

    /// <summary>A band of <paramref name="thickness"/> pixels just outside the outline, so it never covers the shape itself.</summary>
    public void Outline(Shape shape, float thickness, Paint paint) => Stroke(shape.Inflate(thickness / 2f), thickness, paint);

    /// <summary>A blurred copy of the shape, moved by <paramref name="offset"/>; paint it before the shape itself.</summary>
    public void SoftShadow(Shape shape, Vector2 offset, float blur, Color color) => Fill(shape.Translate(offset), color, MathF.Max(blur, 1f));

    /// <summary>A soft white highlight ellipse, brightest at its top and fading out downward and at its rim.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, float strength = 0.6f) =>
        Gloss(Shape.Ellipse(new Vector2(cx, cy), new Vector2(rx, ry)), strength);

    /// <summary>A soft white highlight over <paramref name="area"/>, brightest at its top; <paramref name="clip"/> keeps it inside a shape.</summary>
    public void Gloss(Shape area, float strength = 0.6f, Shape clip = null)
    {
        var size = area.Max - area.Min;
        var glow = Paint.Vertical(area.Min.Y, area.Max.Y, Color.White.WithAlpha(strength), Color.White.WithAlpha(0f));
        Fill(clip == null ? area : area.Intersect(clip), glow, MathF.Max(1f, MathF.Min(size.X, size.Y) * 0.3f));
    }

    /// <summary>Lowers the alpha under the shape by up to <paramref name="strength"/> (1 clears it), e.g. for scratch-off or wiping.</summary>
    public void Erase(Shape shape, float strength = 1f, float softness = 1f) =>
        ForEachCovered(shape, softness, (x, y, _, coverage) =>
        {
            var c = Texture.GetPixel(x, y);
            if (c.A > 0f) Texture.SetPixel(x, y, c.WithAlpha(c.A * (1f - MathUtil.Clamp01(strength) * coverage)));
        });

    public void FillCircle(float cx, float cy, float r, Paint paint) => Fill(Shape.Circle(new Vector2(cx, cy), r), paint);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint) => Fill(Shape.Ellipse(new Vector2(cx, cy), new Vector2(rx, ry)), paint);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Paint paint) => Fill(Shape.RoundedRect(x, y, w, h, radius), paint);

    public void StrokeCircle(float cx, float cy, float r, float thickness, Paint paint) => Stroke(Shape.Circle(new Vector2(cx, cy), r), thickness, paint);

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Paint paint) =>
        Stroke(Shape.RoundedRect(x, y, w, h, radius), thickness, paint);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint, FillRule rule = FillRule.NonZero) => Fill(Shape.Polygon(points, rule), paint);

    public void FillStar(float cx, float cy, float outerR, float innerR, int points, Paint paint) =>
        Fill(Shape.Star(new Vector2(cx, cy), outerR, innerR, points), paint);

    public void FillBlob(float cx, float cy, float r, float wobble, int lobes, int seed, Paint paint) =>
        Fill(Shape.Blob(new Vector2(cx, cy), r, wobble, lobes, seed), paint);

    /// <summary>A straight line with round caps; <paramref name="thickness"/> is its full width.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Paint paint) =>
        Fill(Shape.Capsule(new Vector2(x0, y0), new Vector2(x1, y1), thickness), paint);

    public void FillCircleRadial(float cx, float cy, float r, Color inner, Color outer) =>
        FillCircle(cx, cy, r, Paint.Radial(new Vector2(cx, cy), r, inner, outer));

    public void FillRectVertical(float x, float y, float w, float h, Color top, Color bottom) =>
        FillRoundedRect(x, y, w, h, 0f, Paint.Vertical(y, y + h, top, bottom));

    private void ForEachCovered(Shape shape, float softness, Action<int, int, Vector2, float> visit)
    {
        if (scale != 1f) shape = Scaled(shape);
        if (softness > 1f) softness *= scale;
        softness = MathF.Max(softness, 1e-3f);
        int x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X - softness)), y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y - softness));
        int x1 = Math.Min(Texture.Width - 1, (int)MathF.Ceiling(shape.Max.X + softness));
        int y1 = Math.Min(Texture.Height - 1, (int)MathF.Ceiling(shape.Max.Y + softness));
        // Distances change by at most about a pixel per pixel, so one sample at a tile's centre tells when the
        // whole tile is clear of the edge: then it is skipped (outside) or painted fully (inside) without
        // evaluating every pixel. The extra pixel of slack covers the approximate distances of ellipses and blends.
        float reach = (Tile - 1) * 0.7072f + softness / 2f + 1f;
        for (int ty = y0; ty <= y1; ty += Tile)
        for (int tx = x0; tx <= x1; tx += Tile)
        {
            float centreDistance = shape.Distance(new Vector2(tx + Tile / 2f, ty + Tile / 2f));
            if (centreDistance > reach) continue;
            bool solid = centreDistance < -reach;
            for (int y = ty; y <= Math.Min(y1, ty + Tile - 1); y++)
            for (int x = tx; x <= Math.Min(x1, tx + Tile - 1); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = solid ? 1f : Coverage(shape.Distance(p), softness);
                if (coverage > 0f) visit(x, y, p / scale, coverage);
            }
        }
    }

    private const int Tile = 8;

    // The recipe's shape in this texture's pixels: distances grow with the picture.
    private Shape Scaled(Shape shape) => new(p => shape.Distance(p / scale) * scale, shape.Min * scale, shape.Max * scale);

    private static float Coverage(float distance, float softness)
    {
        float t = MathUtil.Clamp01(0.5f - distance / softness);
        // A wide fade reads softer with an eased ramp; a 1-pixel edge stays linear (true box coverage).
        return softness > 1f ? t * t * (3f - 2f * t) : t;
    }
}
