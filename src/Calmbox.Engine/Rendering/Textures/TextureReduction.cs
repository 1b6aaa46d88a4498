namespace Calmbox.Engine;

/// <summary>
/// Smaller copies of a texture's pixels for pictures drawn well below their painted size: each level
/// halves both sides (rounding up) and every output pixel is the average of the block it covers,
/// weighted by alpha so transparent pixels lend no colour to the edge.
/// </summary>
public static class TextureReduction
{
    /// <summary>Width or height of a side after <paramref name="level"/> halvings (at least 1).</summary>
    public static int Side(int side, int level) => Math.Max(1, (side + (1 << level) - 1) >> level);

    /// <summary>How many halvings a texture allows before its shorter side would drop below <paramref name="minSide"/> pixels.</summary>
    public static int MaxLevel(int width, int height, int minSide)
    {
        int level = 0;
        while (level < 16 && Math.Min(width, height) >> (level + 1) >= minSide) level++;
        return level;
    }

    /// <summary>
    /// Writes the reduction of straight-alpha RGBA pixels (<paramref name="width"/> x <paramref name="height"/>)
    /// by 2^<paramref name="level"/> into <paramref name="into"/>, which holds
    /// <see cref="Side"/>(width) x <see cref="Side"/>(height) pixels. Blocks at the right and bottom edges may be partial.
    /// </summary>
    public static void Reduce(ReadOnlySpan<byte> rgba, int width, int height, int level, Span<byte> into)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(level);
        int f = 1 << level, w = Side(width, level), h = Side(height, level);
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the texture size.", nameof(rgba));
        if (into.Length < w * h * 4) throw new ArgumentException("The reduction does not fit.", nameof(into));
        for (int y = 0; y < h; y++)
        {
            int y0 = y * f, y1 = Math.Min(height, y0 + f);
            for (int x = 0; x < w; x++)
            {
                int x0 = x * f, x1 = Math.Min(width, x0 + f);
                long r = 0, g = 0, b = 0, a = 0, plainR = 0, plainG = 0, plainB = 0;
                for (int sy = y0; sy < y1; sy++)
                {
                    int i = (sy * width + x0) * 4;
                    for (int sx = x0; sx < x1; sx++, i += 4)
                    {
                        int alpha = rgba[i + 3];
                        r += rgba[i] * alpha; g += rgba[i + 1] * alpha; b += rgba[i + 2] * alpha; a += alpha;
                        plainR += rgba[i]; plainG += rgba[i + 1]; plainB += rgba[i + 2];
                    }
                }
                int n = (x1 - x0) * (y1 - y0), o = (y * w + x) * 4;
                if (a > 0)
                {
                    into[o] = (byte)((r + a / 2) / a);
                    into[o + 1] = (byte)((g + a / 2) / a);
                    into[o + 2] = (byte)((b + a / 2) / a);
                }
                else
                {
                    // Wholly transparent: keep the bled edge colour, as the painted texture does.
                    into[o] = (byte)(plainR / n);
                    into[o + 1] = (byte)(plainG / n);
                    into[o + 2] = (byte)(plainB / n);
                }
                into[o + 3] = (byte)((a + n / 2) / n);
            }
        }
    }
}
