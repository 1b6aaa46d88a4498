/*
 * Represents colours as immutable values, so blending, tinting and conversion return new ones.
 * Channel arithmetic never clamps its results; Lerp limits only the blend factor before handing
 * over to LerpUnclamped.
 */
using System.Globalization;

namespace Calmbox.Engine;

/// <summary>An RGBA colour with float channels in 0..1 (values outside are allowed while blending).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates past the endpoints: from 0 to 1 with t = 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Alpha is scaled too, so halving an opaque colour also makes it half transparent.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // The '#' is optional; a null string throws here.
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"Not a colour: {hex}");
        // Each hex pair maps 0..255 onto 0..1, so "80" gives 128/255, about 0.502.
        float Channel(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(2), Channel(4), s.Length == 8 ? Channel(6) : 1f);
    }

    /// <summary>Colour from hue, saturation and value, each 0..1.</summary>
    public static Color FromHsv(float h, float s, float v, float a = 1f)
    {
        // Wraps any finite hue, negatives included, then scales it to six sectors: -0.25 becomes
        // 0.75, then 4.5.
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)MathF.Floor(h);
        // f is the position within the sector; q falls and t rises across it, while p stays the
        // lowest channel.
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new(v, t, p, a),
            1 => new(q, v, p, a),
            2 => new(p, v, t, a),
            3 => new(p, q, v, a),
            4 => new(t, p, v, a),
            _ => new(v, p, q, a),
        };
    }
}
