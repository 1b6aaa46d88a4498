using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// Textured quads written straight into a vertex buffer of our own and drawn with lean sprite shaders,
/// one upload and one draw call per run of quads sharing a texture. Going through raylib's batch costs
/// nine native calls a quad, which was most of the main thread's drawing time in a sprite-heavy frame.
/// The quads draw in the order added; <see cref="Flush"/> draws them, after whatever raylib's batch holds.
/// </summary>
internal sealed unsafe class QuadBuffer : IDisposable
{
    // 16-bit indices (raylib draws elements as unsigned shorts) reach 65,536 vertices.
    private const int MaxQuads = 16384;

    // The default shader less its constant colour (always white here), and for runs of untinted quads (most
    // sprites) less the vertex colour too: software GL pays for every multiply on every pixel.
    private const string TintedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    private const string UntintedFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private readonly Shader _tinted, _untinted;
    private readonly QuadVertex* _vertices;
    private readonly uint _vao, _vbo, _ebo;
    private int _quads;
    private (uint Texture, bool Tinted, int First)[] _runs = new (uint, bool, int)[64];
    private int _runCount;

    public QuadBuffer()
    {
        _vertices = (QuadVertex*)NativeMemory.Alloc(MaxQuads * 4, (nuint)sizeof(QuadVertex));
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
        _vbo = Rlgl.LoadVertexBuffer(_vertices, MaxQuads * 4 * sizeof(QuadVertex), true);
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, false, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, false, 12);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, true, 20);
        _ebo = Rlgl.LoadVertexBufferElement(indices, MaxQuads * 6 * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        NativeMemory.Free(indices);
        _tinted = LoadOrDefault(TintedFragment, locs);
        _untinted = LoadOrDefault(UntintedFragment, locs);
    }

    private static Shader LoadOrDefault(string fragment, int* defaultLocs)
    {
        var shader = Raylib.LoadShaderFromMemory(null, fragment);
        return Raylib.IsShaderValid(shader) ? shader : new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = defaultLocs };
    }

    private static void Attribute(int location, int components, int type, bool normalised, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalised, sizeof(QuadVertex), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>
    /// One quad from its corners (bottom-left, bottom-right, top-right, top-left); the texture rectangle runs
    /// from (u0, vTop) at the top-left to (u1, vBottom).
    /// </summary>
    public void Add(uint texture, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, float u0, float vTop, float u1, float vBottom, RlColor tint)
    {
        if (_quads == MaxQuads) Flush();
        bool tinted = tint.R != 255 || tint.G != 255 || tint.B != 255 || tint.A != 255;
        if (_runCount == 0 || _runs[_runCount - 1].Texture != texture || _runs[_runCount - 1].Tinted != tinted)
        {
            if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
            _runs[_runCount++] = (texture, tinted, _quads);
        }
        var v = _vertices + _quads * 4;
        v[0] = new QuadVertex { Position = tl, Uv = new Vector2(u0, vTop), Colour = tint };
        v[1] = new QuadVertex { Position = bl, Uv = new Vector2(u0, vBottom), Colour = tint };
        v[2] = new QuadVertex { Position = br, Uv = new Vector2(u1, vBottom), Colour = tint };
        v[3] = new QuadVertex { Position = tr, Uv = new Vector2(u1, vTop), Colour = tint };
        _quads++;
    }

    /// <summary>
    /// Ready-made quads (four corners each, in <see cref="Add"/>'s order: top-left, bottom-left, bottom-right,
    /// top-right), copied as they are; a colour per corner, so flat shapes with gradients (lines) go in untextured.
    /// </summary>
    public void Add(uint texture, ReadOnlySpan<QuadVertex> corners)
    {
        while (corners.Length >= 4)
        {
            if (_quads == MaxQuads) Flush();
            if (_runCount == 0 || _runs[_runCount - 1].Texture != texture || !_runs[_runCount - 1].Tinted)
            {
                if (_runCount == _runs.Length) Array.Resize(ref _runs, _runCount * 2);
                _runs[_runCount++] = (texture, true, _quads);
            }
            int quads = Math.Min(corners.Length / 4, MaxQuads - _quads);
            corners[..(quads * 4)].CopyTo(new Span<QuadVertex>(_vertices + _quads * 4, quads * 4));
            _quads += quads;
            corners = corners[(quads * 4)..];
        }
    }

    /// <summary>Draws the quads added since the last flush with raylib's current matrices and GL state.</summary>
    public void Flush()
    {
        if (_quads == 0) return;
        Rlgl.DrawRenderBatchActive(); // drawn before these quads were added

        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.EnableVertexArray(_vao);
        Rlgl.UpdateVertexBuffer(_vbo, _vertices, _quads * 4 * sizeof(QuadVertex), 0);
        Rlgl.ActiveTextureSlot(0);
        uint current = 0;
        for (int r = 0; r < _runCount; r++)
        {
            var shader = _runs[r].Tinted ? _tinted : _untinted;
            if (shader.Id != current) Use(current = shader.Id, shader.Locs, mvp);
            int first = _runs[r].First, end = r + 1 < _runCount ? _runs[r + 1].First : _quads;
            Rlgl.EnableTexture(_runs[r].Texture);
            Rlgl.DrawVertexArrayElements(first * 6, (end - first) * 6, null);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _quads = _runCount = 0;
    }

    private static void Use(uint shader, int* locs, Matrix4x4 mvp)
    {
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        var white = Vector4.One; // the default shader's, when ours did not build
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose()
    {
        Unload(_tinted);
        Unload(_untinted);
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        NativeMemory.Free(_vertices);
    }

    private static void Unload(Shader shader)
    {
        if (shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(shader);
    }
}
