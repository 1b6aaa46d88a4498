using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Text legibility: the WCAG contrast ratio of two colours (1 to 21; body text wants at least
/// <see cref="Readable"/>), with see-through colours first laid over what is behind them.
/// </summary>
public static class Contrast
{
    public const float Readable = 4.5f;

    /// <summary>The contrast ratio of <paramref name="front"/> laid over an opaque <paramref name="back"/>.</summary>
    public static float Ratio(Color front, Color back)
    {
        float a = Luminance(Over(front, back)), b = Luminance(back.WithAlpha(1f));
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    /// <summary>Relative luminance of the colour's sRGB channels (alpha ignored).</summary>
    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    /// <summary>The opaque colour seen when <paramref name="front"/> is painted over <paramref name="back"/>.</summary>
    public static Color Over(Color front, Color back)
    {
        var under = back.WithAlpha(1f);
        return Color.Lerp(under, front.WithAlpha(1f), Math.Clamp(front.A, 0f, 1f));
    }

    /// <summary>
    /// <paramref name="colour"/> darkened, hue kept, just enough to reach <paramref name="minimum"/> against
    /// <paramref name="other"/>: a button under white text, or a text over a light card. Unchanged when it already reads.
    /// </summary>
    public static Color Darkened(Color colour, Color other, float minimum = Readable)
    {
        var c = colour;
        for (int i = 0; i < 60 && Ratio(c.WithAlpha(1f), other) < minimum; i++) c = ToyPaint.Darken(c, 0.03f);
        return c;
    }

    private static float Linear(float channel)
    {
        float v = Math.Clamp(channel, 0f, 1f);
        return v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }
}
