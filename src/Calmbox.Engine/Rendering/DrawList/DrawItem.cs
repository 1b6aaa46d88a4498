namespace Calmbox.Engine;

/// <summary>
/// One 2D renderer of the world draw list with the keys it was sorted by: sorting layer index,
/// then order, then distance from the camera (farther first), then gathering order.
/// </summary>
public readonly struct DrawItem
{
    internal DrawItem(DrawItemKind kind, Component renderer, int layer, int order, float distance, int sequence)
    {
        Kind = kind;
        Renderer = renderer;
        Layer = layer;
        Order = order;
        Distance = distance;
        Sequence = sequence;
    }

    public DrawItemKind Kind { get; }

    /// <summary>The component to draw: a <see cref="SpriteRenderer"/>, <see cref="LineRenderer"/> or <see cref="TextLabel"/> as <see cref="Kind"/> says.</summary>
    public Component Renderer { get; }

    /// <summary>Index of the sorting layer in <see cref="SortingLayers.Order"/>.</summary>
    public int Layer { get; }
    public int Order { get; }

    /// <summary>Distance from the camera: along its view direction for orthographic cameras, straight-line for perspective ones.</summary>
    public float Distance { get; }

    internal int Sequence { get; }

    public SpriteRenderer Sprite => Renderer as SpriteRenderer;
    public LineRenderer Line => Renderer as LineRenderer;
    public TextLabel Text => Renderer as TextLabel;
}
