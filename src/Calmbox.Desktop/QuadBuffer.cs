using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Textured quads written straight into a vertex buffer of our own and drawn with raylib's default shader,
/// one upload and one draw call per run of quads sharing a texture. Going through raylib's batch costs
/// nine native calls a quad, which was most of the main thread's drawing time in a sprite-heavy frame.
/// The quads draw in the order added; <see cref="Flush"/> draws them, after whatever raylib's batch holds.
/// </summary>
internal sealed unsafe class QuadBuffer : IDisposable
{
    // 16-bit indices (raylib draws elements as unsigned shorts) reach 65,536 vertices.
    private const int MaxQuads = 16384;

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public RlColor Colour;
    }

    private readonly Vertex* _vertices;
    private readonly uint _vao, _vbo, _ebo;
    private int _quads;
    private (uint Texture, int First)[] _runs = new (uint, int)[64];
    private int _runCount;

    public QuadBuffer()
    {
        _vertices = (Vertex*)NativeMemory.Alloc(MaxQuads * 4, (nuint)sizeof(Vertex));
        var indices = (ushort*)NativeMemory.Alloc(MaxQuads * 6, sizeof(ushort));
        for (int q = 0; q < MaxQuads; q++)
        {
            ushort v = (ushort)(q * 4);
            ushort* i = indices + q * 6;
            (i[0], i[1], i[2], i[3], i[4], i[5]) = (v, (ushort)(v + 1), (ushort)(v + 2), v, (ushort)(v + 2), (ushort)(v + 3));
        }

        var locs = Rlgl.GetShaderLocsDefault();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(_vertices, MaxQuads * 4 * sizeof(Vertex), true);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, 12);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 20);
        _ebo = Rlgl.LoadVertexBufferElement(indices, MaxQuads * 6 * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        NativeMemory.Free(indices);
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>
    /// One quad from its corners (bottom-left, bottom-right, top-right, top-left); the texture rectangle runs
    /// from (u0, vTop) at the top-left to (u1, vBottom).
    /// </summary>
    public void Add(uint texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, float u0, float vTop, float u1, float vBottom, RlColor tint)
    {
        if (_quads == MaxQuads) Flush();
        if (_runCount == 0 || _runs[_runCount - 1].Texture != texture)
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
            _runs[_runCount++] = (texture, _quads);
        }
        var v = _vertices + _quads * 4;
        v[0] = new Vertex { Position = tl, Uv = new Vector2(u0, vTop), Colour = tint };
        v[1] = new Vertex { Position = bl, Uv = new Vector2(u0, vBottom), Colour = tint };
        v[2] = new Vertex { Position = br, Uv = new Vector2(u1, vBottom), Colour = tint };
        v[3] = new Vertex { Position = tr, Uv = new Vector2(u1, vTop), Colour = tint };
        _quads++;
    }

    /// <summary>Draws the quads added since the last flush with raylib's current matrices and GL state.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        Rlgl.DrawRenderBatchActive(); // drawn before these quads were added

        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);

        Rlgl.EnableVertexArray(_vao);
        Rlgl.UpdateVertexBuffer(_vbo, _vertices, _quads * 4 * sizeof(Vertex), 0);
        Rlgl.ActiveTextureSlot(0);
        for (int r = 0; r < _runCount; r++)
        {
            int first = _runs[r].First, end = r + 1 < _runCount ? _runs[r + 1].First : _quads;
            Rlgl.EnableTexture(_runs[r].Texture);
            Rlgl.DrawVertexArrayElements(first * 6, (end - first) * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _quads = _runCount = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        NativeMemory.Free(_vertices);
    }
}
