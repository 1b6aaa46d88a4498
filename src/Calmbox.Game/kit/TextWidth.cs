using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A width estimate for interface text, from the typical advances of the sans font the desktop draws with
/// (the engine measures no glyphs itself). Good for sizing a notice's background, not for exact placement.
/// </summary>
public static class TextWidth
{
    public static float Of(Text text) => text == null ? 0f : Of(text.Value, text.FontSize, text.Bold);

    public static float Of(string value, float fontSize, bool bold)
    {
        float em = 0f;
        foreach (char c in value ?? "") em += Advance(c);
        return em * fontSize * (bold ? 1.09f : 1f);
    }

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        >= '0' and <= '9' => 0.64f,
        'i' or 'l' or 'j' or 'I' or '!' or '\'' or '.' or ',' or ':' or ';' or '|' => 0.3f,
        'm' or 'w' => 0.92f,
        'M' or 'W' => 0.95f,
        >= 'A' and <= 'Z' => 0.7f,
        _ => 0.58f,
    };
}
