/*
 * Carries a renderer's look from an object being cut to its pieces: either CopyFrom takes a
 * snapshot, and PasteTo writes it to a SpriteMeshRenderer.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The look of a sprite or of a cut piece (picture, tint, sorting), to give to the pieces cut from it.</summary>
public sealed class RendererParametersRepresentation
{
    public Color color = Color.White;
    public int sortingOrder;
    public string sortingLayer = "Default";
    public bool enabled = true;
    public Sprite sprite;
    /// <summary>The picture's texture key.</summary>
    public string texture;

    /// <summary>
    /// A renderer without a sprite leaves both sprite and texture null.
    /// </summary>
    public static RendererParametersRepresentation CopyFrom(SpriteRenderer renderer) => new()
    {
        color = renderer.Color,
        sortingOrder = renderer.SortingOrder,
        sortingLayer = renderer.SortingLayer,
        enabled = renderer.Enabled,
        sprite = renderer.Sprite,
        texture = renderer.Sprite?.TextureKey,
    };

    /// <summary>
    /// A cut piece has a texture key but no Sprite here, so sprite stays null.
    /// </summary>
    public static RendererParametersRepresentation CopyFrom(SpriteMeshRenderer renderer) => new()
    {
        color = renderer.Color,
        sortingOrder = renderer.SortingOrder,
        sortingLayer = renderer.SortingLayer,
        enabled = renderer.Enabled,
        texture = renderer.TextureKey,
    };

    public void PasteTo(SpriteMeshRenderer renderer)
    {
        renderer.Color = color;
        renderer.SortingOrder = sortingOrder;
        renderer.SortingLayer = sortingLayer;
        // The picture passes on by key alone, which is why snapshots from both kinds of renderer
        // can be pasted.
        renderer.TextureKey = texture;
        renderer.Enabled = enabled;
    }
}
