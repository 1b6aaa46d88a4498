using System.Numerics;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>Draws the draw list's meshes with depth, each through its renderer's own <see cref="GpuMesh"/>.</summary>
internal sealed class MeshDrawer : IDisposable
{
    /// <summary>A GPU copy not drawn for this many frames is let go (its object is gone or hidden).</summary>
    private const int KeepUnusedFrames = 120;

    private readonly Dictionary<MeshRenderer, GpuMesh> _gpu = new();
    private readonly List<MeshRenderer> _stale = new();
    private Raylib_cs.Material _material;
    private int _frame;

    public MeshDrawer() => _material = LoadMaterialDefault();

    public void Draw(ReadOnlySpan<MeshDrawItem> meshes, in ViewBasis view, Camera camera)
    {
        _frame++;
        int cameraVersion = HashCode.Combine(camera, camera.Transform.Version);
        foreach (var item in meshes)
        {
            if (!_gpu.TryGetValue(item.Renderer, out var gpu)) _gpu[item.Renderer] = gpu = new GpuMesh();
            gpu.Refresh(item.Mesh, item.Renderer, view, cameraVersion);
            gpu.LastDrawnFrame = _frame;
            if (gpu.Mesh.VertexCount == 0) continue;
            var toWorld = item.Transform.LocalToWorldMatrix;
            // A mirroring transform turns the winding inside out.
            bool mirrored = toWorld.GetDeterminant() < 0f;
            if (mirrored) Rlgl.SetCullFace(0);
            DrawMesh(gpu.Mesh, _material, Matrix4x4.Transpose(toWorld)); // raylib matrices are transposed
            if (mirrored) Rlgl.SetCullFace(1);
        }
        ReleaseStale();
    }

    private void ReleaseStale()
    {
        if (_frame % 60 != 0) return;
        _stale.Clear();
        foreach (var (renderer, gpu) in _gpu)
            if (_frame - gpu.LastDrawnFrame > KeepUnusedFrames) _stale.Add(renderer);
        foreach (var r in _stale)
        {
            _gpu[r].Dispose();
            _gpu.Remove(r);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _gpu.Values) gpu.Dispose();
        _gpu.Clear();
        UnloadMaterial(_material);
    }
}
