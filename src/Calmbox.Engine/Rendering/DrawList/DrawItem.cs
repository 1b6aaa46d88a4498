namespace Calmbox.Engine;

/// <summary>
/// One 2D renderer of the world draw list with the keys it was sorted by: sorting layer index,
/// then order, then distance from the camera (farther first), then gathering order.
/// </summary>
/// <param name="Renderer">The component to draw: a <see cref="SpriteRenderer"/>, <see cref="LineRenderer"/>, <see cref="TextLabel"/>, <see cref="ParticleSystem"/> or <see cref="SpriteMeshRenderer"/> as <paramref name="Kind"/> says.</param>
/// <param name="Layer">Index of the sorting layer in <see cref="SortingLayers.Order"/>.</param>
/// <param name="Distance">Distance from the camera: along its view direction for orthographic cameras, straight-line for perspective ones.</param>
public readonly record struct DrawItem(DrawItemKind Kind, Component Renderer, int Layer, int Order, float Distance)
{
    public SpriteRenderer Sprite => Renderer as SpriteRenderer;
    public LineRenderer Line => Renderer as LineRenderer;
    public TextLabel Text => Renderer as TextLabel;
    public ParticleSystem Particles => Renderer as ParticleSystem;
    public SpriteMeshRenderer SpriteMesh => Renderer as SpriteMeshRenderer;
}
