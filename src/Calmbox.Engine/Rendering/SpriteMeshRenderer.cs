using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// Draws its object's <see cref="MeshFilter"/> mesh as a flat textured shape in the 2D order (sorting layer,
/// then order), like a sprite: the mesh's x and y in the object's local space, its UVs into the texture
/// with v = 0 at the picture's bottom, tinted by <see cref="Color"/>. Cut pieces of sprites use it.
/// </summary>
public sealed class SpriteMeshRenderer : Component
{
    public string TextureKey;
    public Color Color = Color.White;
    public string SortingLayer = "Default";
    public int SortingOrder;

    public Mesh Mesh => GetComponent<MeshFilter>()?.Mesh;

    /// <summary>The mesh's local bounds in x and y (min corner, size); zero without a mesh.</summary>
    public (Vector2 Min, Vector2 Size) LocalBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh == null || mesh.VertexCount == 0) return (Vector2.Zero, Vector2.Zero);
            var (min, max) = mesh.Bounds;
            return (new Vector2(min.X, min.Y), new Vector2(max.X - min.X, max.Y - min.Y));
        }
    }
}
