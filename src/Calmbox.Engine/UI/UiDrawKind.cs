namespace Calmbox.Engine;

public enum UiDrawKind
{
    /// <summary>A rectangle: plain or rounded colour, or a texture (simple, sliced or filled).</summary>
    Rect,
    /// <summary>A text run laid out in a rectangle.</summary>
    Text,
}
