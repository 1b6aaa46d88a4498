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
        // The sprite's part of its texture (v counted up from the bottom), mirrored for a flipped sprite.
        var region = renderer.Sprite.Region;
        float u0 = region.Min.X, u1 = region.Max.X, v0 = 1f - region.Max.Y, v1 = 1f - region.Min.Y;
        if (renderer.FlipX) (u0, u1) = (u1, u0);
        if (renderer.FlipY) (v0, v1) = (v1, v0);
        mesh.UV = new[] { new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), new Vector2(u0, v0) };
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 });
        mesh.RecalculateNormals();
        return mesh;
    }
}
