using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Makes the flat quad mesh of a sprite, the starting shape of a cut.</summary>
public static class SpriteMeshConstructor
{
    public const string NullSpriteMessage = "Cannot cut from null sprite!";

    public static Mesh ConstructFromRendererBounds(SpriteRenderer renderer)
    {
        if (renderer?.Sprite == null) throw new InvalidOperationException(NullSpriteMessage);
        var (min, size) = renderer.Sprite.LocalBounds;
        var max = min + size;
        var mesh = new Mesh { Name = renderer.Sprite.TextureKey };
        mesh.SetVertices(new[]
        {
            new Vector3(min.X, max.Y, 0), new Vector3(max.X, max.Y, 0), new Vector3(max.X, min.Y, 0), new Vector3(min.X, min.Y, 0),
        });
        // A flipped sprite shows its picture mirrored, so its corners take the mirrored UVs.
        float u0 = renderer.FlipX ? 1 : 0, u1 = 1 - u0, v0 = renderer.FlipY ? 1 : 0, v1 = 1 - v0;
        mesh.UV = new[] { new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), new Vector2(u0, v0) };
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
        mesh.RecalculateNormals();
        return mesh;
    }
}
