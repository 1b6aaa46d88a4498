namespace Calmbox.Engine;

/// <summary>
/// A CPU-side RGBA8 picture painted in code. <see cref="Rgba"/> holds straight (not premultiplied)
/// alpha, four bytes per pixel, row 0 at the top. Every pixel write bumps <see cref="Version"/> so the
/// desktop knows to upload the pixels again.
/// </summary>
public sealed class Texture
{
    public Texture(string key, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Key = key;
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public string Key { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Raw pixels (R, G, B, A per pixel, rows top to bottom). Call <see cref="MarkChanged"/> after writing here directly.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// Where a renderer keeps its GPU copy of this texture, so it finds it without a lookup by key; -1 until
    /// one does. Only that renderer gives it meaning (it checks the slot still holds this texture).
    /// </summary>
    public int RendererSlot { get; set; } = -1;

    /// <summary>Changes whenever pixels change; compare with the last uploaded value.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version = unchecked(Version + 1);

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The pixel at (x, y); transparent outside the texture.</summary>
    public Color GetPixel(int x, int y)
    {
        if (!Contains(x, y)) return Color.Clear;
        int i = (y * Width + x) * 4;
        return new Color(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }

    /// <summary>Replaces the pixel at (x, y) (channels clamped to 0..1); ignored outside the texture.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if (!Contains(x, y)) return;
        int i = (y * Width + x) * 4;
        Rgba[i] = ToByte(c.R);
        Rgba[i + 1] = ToByte(c.G);
        Rgba[i + 2] = ToByte(c.B);
        Rgba[i + 3] = ToByte(c.A);
        MarkChanged();
    }

    /// <summary>Composites <paramref name="c"/> "over" the pixel at (x, y) using its alpha.</summary>
    public void BlendPixel(int x, int y, Color c)
    {
        if (c.A <= 0f || !Contains(x, y)) return;
        SetPixel(x, y, Over(c, GetPixel(x, y)));
    }

    /// <summary>Straight-alpha source-over-destination compositing.</summary>
    public static Color Over(Color src, Color dst)
    {
        float sa = MathUtil.Clamp01(src.A);
        float keep = dst.A * (1f - sa);
        float a = sa + keep;
        if (a <= 0f) return Color.Clear;
        return new Color((src.R * sa + dst.R * keep) / a, (src.G * sa + dst.G * keep) / a, (src.B * sa + dst.B * keep) / a, a);
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours (alpha stays 0), so bilinear
    /// filtering on the GPU does not pull dark fringes in from transparent black around a sprite's edge.
    /// </summary>
    public void BleedIntoTransparent()
    {
        // A pooled copy: textures are large-object-heap sized, and a fresh copy per painting fragments that heap.
        var source = System.Buffers.ArrayPool<byte>.Shared.Rent(Rgba.Length);
        Rgba.CopyTo(source, 0);
        try
        {
            Bleed(source);
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(source);
        }
        MarkChanged();
    }

    private void Bleed(byte[] source)
    {
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            int i = (y * Width + x) * 4;
            if (source[i + 3] != 0) continue;
            int r = 0, g = 0, b = 0, n = 0;
            for (int ny = Math.Max(0, y - 1); ny <= Math.Min(Height - 1, y + 1); ny++)
            for (int nx = Math.Max(0, x - 1); nx <= Math.Min(Width - 1, x + 1); nx++)
            {
                int j = (ny * Width + nx) * 4;
                if (source[j + 3] == 0) continue;
                r += source[j]; g += source[j + 1]; b += source[j + 2]; n++;
            }
            if (n == 0) continue;
            Rgba[i] = (byte)(r / n);
            Rgba[i + 1] = (byte)(g / n);
            Rgba[i + 2] = (byte)(b / n);
        }
    }

    private static byte ToByte(float v) => (byte)MathF.Round(MathUtil.Clamp01(v) * 255f);

    public override string ToString() => $"Texture({Key}, {Width}x{Height})";
}
