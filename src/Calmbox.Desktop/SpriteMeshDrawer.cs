using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>Draws a flat textured mesh (a cut piece of a sprite) triangle by triangle in world space.</summary>
internal sealed class SpriteMeshDrawer
{
    private readonly GpuTextures _textures;

    public SpriteMeshDrawer(GpuTextures textures) => _textures = textures;

    public void Draw(SpriteMeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        var uv = mesh.UV;
        if (uv == null || uv.Length != mesh.VertexCount) return;
        // Pieces are shown about as large as the sprite they came from: the full-size copy serves.
        var texture = _textures.Resolve(renderer.TextureKey, 1f, out var standIn);
        var tint = (renderer.Color * standIn).ToRaylib();
        var m = renderer.Transform.LocalToWorldMatrix;
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        QuadBatch.Begin(texture.Id);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var pc = Vector3.Transform(vertices[c], m);
            // Mesh UVs count v up from the picture's bottom; textures count rows down from the top.
            QuadBatch.Vertex(Vector3.Transform(vertices[a], m), uv[a].X, 1f - uv[a].Y, tint);
            QuadBatch.Vertex(Vector3.Transform(vertices[b], m), uv[b].X, 1f - uv[b].Y, tint);
            QuadBatch.Vertex(pc, uv[c].X, 1f - uv[c].Y, tint);
            QuadBatch.Vertex(pc, uv[c].X, 1f - uv[c].Y, tint);
        }
        QuadBatch.End();
    }
}
