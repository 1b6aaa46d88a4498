/*
 * Turns each rectangle command into textured quads, worked out in picture pixels with y up; a
 * UiFrame maps every corner to the window last, so all shapes turn with their command. Draw picks
 * the route from the texture key, image type and fill method. Texture v runs down from the top,
 * against y, so the helpers flip it. Radial and Rounded open a batch themselves and fill it
 * through Fan, while the other routes go through Quad, which needs no open batch.
 */
using System.Numerics;
using Calmbox.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Draws UI rectangle commands: plain or rounded colour, and textures stretched (optionally keeping
/// their aspect), nine-sliced, or filled horizontally, vertically or radially.
/// </summary>
internal sealed class UiRectDrawer
{
    /// <summary>
    /// Steps for a full turn, 3.75 degrees each; smaller sweeps take a proportional share.
    /// </summary>
    private const int RadialSteps = 96;
    private readonly GpuTextures _textures;

    public UiRectDrawer(GpuTextures textures) => _textures = textures;

    public void Draw(in UiDrawCommand c, Letterbox picture)
    {
        var frame = new UiFrame(picture, c);
        var colour = c.Color.ToRaylib();
        if (c.TextureKey == null)
        {
            // Without a texture, horizontal and vertical fills need no route of their own:
            // VisibleRect is already cut to the filled part.
            if (c.ImageType == ImageType.Filled && c.FillMethod == FillMethod.Radial360) Radial(c, frame, Rlgl.GetTextureIdDefault(), colour);
            else Rounded(c.VisibleRect, c.CornerRadius, frame, colour);
            return;
        }
        var texture = _textures.Resolve(c.TextureKey, Shrink(c), out var standIn);
        colour = (c.Color * standIn).ToRaylib();
        switch (c.ImageType)
        {
            case ImageType.Sliced: Sliced(c, frame, texture, colour); break;
            // Must stay above the plain Filled case, which would otherwise take radial fills too.
            case ImageType.Filled when c.FillMethod == FillMethod.Radial360: Radial(c, frame, texture.Id, colour); break;
            case ImageType.Filled: Part(c.Rect, c.VisibleRect, frame, texture.Id, colour); break;
            default: Quad(Fit(c, texture), frame, texture.Id, 0, 0, 1, 1, colour); break;
        }
    }

    /// <summary>How much smaller than its texture a command is drawn; a nine-slice shows its borders at full size.</summary>
    private float Shrink(in UiDrawCommand c)
    {
        var texture = c.ImageType == ImageType.Sliced ? null : _textures.Find(c.TextureKey);
        if (texture == null || c.Rect.Width <= 0 || c.Rect.Height <= 0) return 1f;
        // The axis shrunk least decides, so neither gets too coarse a copy: a 256 by 256 texture
        // in a 64 by 128 rectangle gives min(4, 2) = 2.
        return MathF.Min(texture.Width / c.Rect.Width, texture.Height / c.Rect.Height);
    }

    private static UiRect Fit(in UiDrawCommand c, GpuPicture texture)
    {
        if (!c.PreserveAspect || texture.Height == 0) return c.Rect;
        var r = c.Rect;
        float aspect = (float)texture.Width / texture.Height;
        // The largest size of the picture's shape that fits, then centred: a square picture in a
        // 200 by 100 rectangle becomes 100 by 100, inset 50 at each side.
        float w = MathF.Min(r.Width, r.Height * aspect), h = w / aspect;
        return new UiRect(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    /// <summary>The visible part of a rectangle with the same part of the texture.</summary>
    private static void Part(UiRect whole, UiRect visible, in UiFrame frame, uint texture, RlColor colour)
    {
        if (whole.Width <= 0 || whole.Height <= 0) return;
        float u0 = (visible.X - whole.X) / whole.Width, u1 = (visible.XMax - whole.X) / whole.Width;
        // If only the lower half is visible, vTop is 0.5 and vBottom is 1, the lower half of the
        // picture.
        float vTop = 1 - (visible.YMax - whole.Y) / whole.Height, vBottom = 1 - (visible.Y - whole.Y) / whole.Height;
        Quad(visible, frame, texture, u0, vTop, u1, vBottom, colour);
    }

    private static void Sliced(in UiDrawCommand c, in UiFrame frame, GpuPicture texture, RlColor colour)
    {
        var r = c.Rect;
        var b = c.SliceBorder; // left, bottom, right, top in texture pixels
        // Borders too big for the rectangle shrink to meet: 30 + 30 across a width of 40 gives sx
        // = 2/3, so each is drawn 20 wide with no middle. The small floor avoids dividing by zero
        // when there are no borders.
        float sx = MathF.Min(1f, r.Width / MathF.Max(b.X + b.Z, 1e-3f)), sy = MathF.Min(1f, r.Height / MathF.Max(b.Y + b.W, 1e-3f));
        Span<float> xs = stackalloc float[] { r.X, r.X + b.X * sx, r.XMax - b.Z * sx, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + b.Y * sy, r.YMax - b.W * sy, r.YMax };
        float tw = texture.Width, th = texture.Height;
        Span<float> us = stackalloc float[] { 0, b.X / tw, 1 - b.Z / tw, 1 };
        Span<float> vs = stackalloc float[] { 1, 1 - b.Y / th, b.W / th, 0 }; // bottom to top
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var cell = new UiRect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                // Skips empty cells, such as those of a zero border or a squeezed-out middle.
                // Since vs runs bottom to top, j + 1 is the cell's top edge.
                if (cell.Width > 0 && cell.Height > 0) Quad(cell, frame, texture.Id, us[i], vs[j + 1], us[i + 1], vs[j], colour);
            }
    }

    /// <summary>A pie of the rectangle from the fill origin, sweeping FillAmount of a turn.</summary>
    private static void Radial(in UiDrawCommand c, in UiFrame frame, uint texture, RlColor colour)
    {
        var r = c.Rect;
        var centre = r.Center;
        // Angles run counter-clockwise from the right: 1 starts at the right, 2 at the top, 3 at
        // the left, anything else at the bottom. A clockwise fill therefore sweeps negatively.
        float start = c.FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => -90f } * MathUtil.Deg2Rad;
        float sweep = Math.Clamp(c.FillAmount, 0f, 1f) * MathF.Tau * (c.FillClockwise ? -1f : 1f);
        int steps = Math.Max(2, (int)MathF.Ceiling(RadialSteps * MathF.Abs(sweep) / MathF.Tau));
        var prev = OnEdge(r, centre, start);
        QuadBatch.Begin(texture);
        for (int k = 1; k <= steps; k++)
        {
            var next = OnEdge(r, centre, start + sweep * k / steps);
            Fan(r, frame, colour, centre, prev, next);
            prev = next;
        }
        QuadBatch.End();
    }

    /// <summary>Where a ray from the centre at an angle leaves the rectangle.</summary>
    private static Vector2 OnEdge(UiRect r, Vector2 centre, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // Distances along the ray to the vertical and horizontal sides; the nearer one is the
        // exit. In a 200 by 100 rectangle at 45 degrees they are about 141 and 71, so the ray
        // leaves through the top. A ray parallel to a pair of sides never meets them, hence
        // MaxValue.
        float tx = MathF.Abs(d.X) > 1e-6f ? r.Width * 0.5f / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? r.Height * 0.5f / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }

    /// <summary>A triangle of the rectangle (inside a Begin/End pair), textured by where its corners fall in it.</summary>
    private static void Fan(UiRect r, in UiFrame frame, RlColor colour, Vector2 a, Vector2 b, Vector2 c)
    {
        UvVertex(r, frame, a, colour);
        UvVertex(r, frame, b, colour);
        UvVertex(r, frame, c, colour);
        // The batch takes four vertices per shape, so the last corner is repeated to make a
        // triangle.
        UvVertex(r, frame, c, colour);
    }

    /// <summary>
    /// Texture coordinates come from the point before it is turned, so the picture turns with the
    /// rectangle.
    /// </summary>
    private static void UvVertex(UiRect r, in UiFrame frame, Vector2 p, RlColor colour) =>
        QuadBatch.Vertex(new Vector3(frame.ToWindow(p), 0f), (p.X - r.X) / r.Width, 1 - (p.Y - r.Y) / r.Height, colour);

    /// <summary>
    /// Corners go bottom-left, bottom-right, top-right, top-left, the order in which QuadBatch
    /// pairs them with the texture edges.
    /// </summary>
    private static void Quad(UiRect r, in UiFrame frame, uint texture, float u0, float vTop, float u1, float vBottom, RlColor colour) =>
        QuadBatch.Draw(texture, Window(frame, r.X, r.Y), Window(frame, r.XMax, r.Y), Window(frame, r.XMax, r.YMax), Window(frame, r.X, r.YMax),
            u0, vTop, u1, vBottom, colour);

    private static Vector3 Window(in UiFrame frame, float x, float y) => new(frame.ToWindow(x, y), 0f);

    /// <summary>A rectangle with round corners of the given radius in pixels, as a fan of thin triangles.</summary>
    private static void Rounded(UiRect r, float radius, in UiFrame frame, RlColor colour)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        // At most half the shorter side, so corner arcs cannot overlap: 100 by 40 with radius 50
        // uses 20 and becomes a pill.
        radius = Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
        uint white = Rlgl.GetTextureIdDefault();
        if (radius < 0.5f)
        {
            Quad(r, frame, white, 0, 0, 1, 1, colour);
            return;
        }
        int perCorner = Math.Clamp((int)(radius * 0.5f), 3, 16);
        var centre = r.Center;
        // Arc centres counter-clockwise from the top right, matching the quarter turn each corner
        // index covers in the angle below.
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(r.XMax - radius, r.YMax - radius), new(r.X + radius, r.YMax - radius),
            new(r.X + radius, r.Y + radius), new(r.XMax - radius, r.Y + radius),
        };
        Vector2 first = default, prev = default;
        QuadBatch.Begin(white);
        for (int corner = 0; corner < 4; corner++)
        {
            // Both ends of each arc are included, so the triangle joining one arc to the next
            // forms the straight side.
            for (int k = 0; k <= perCorner; k++)
            {
                float a = (corner + k / (float)perCorner) * MathF.PI * 0.5f;
                var p = corners[corner] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
                if (corner == 0 && k == 0) first = p;
                else Fan(r, frame, colour, centre, prev, p);
                prev = p;
            }
        }
        // Closes the outline along the right side, back to the first point.
        Fan(r, frame, colour, centre, prev, first);
        QuadBatch.End();
    }
}
