using System.Numerics;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// Sprite masks without a stencil buffer: each frame the masks of the draw list are painted, white by
/// their pictures' opacity, into a picture-sized render texture with the camera's own matrices; a
/// masked sprite is then drawn through a shader that reads that texture at its own pixel and keeps its
/// colour outside (or inside) the painted coverage. Masks cost nothing in a frame that has none.
/// </summary>
internal sealed class MaskLayer : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec4 maskViewport;
        uniform float maskInside;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float covered = clamp(texture(maskTexture, (gl_FragCoord.xy - maskViewport.xy) / maskViewport.zw).r, 0.0, 1.0);
            float keep = mix(1.0 - covered, covered, maskInside);
            finalColor = vec4(colour.rgb, colour.a * keep);
        }
        """;

    private readonly GpuTextures _textures;
    private Shader _shader;
    private int _maskLocation = -1, _viewportLocation, _insideLocation;
    private RenderTexture2D _target;
    private bool _loaded, _ready;
    private Vector4 _viewport;

    public MaskLayer(GpuTextures textures) => _textures = textures;

    /// <summary>Paints the list's masks for a picture of this size. Call it outside any other render texture.</summary>
    public void Prepare(WorldDrawList list, int width, int height)
    {
        _ready = false;
        if (list.Masks.Length == 0 || list.Camera == null || width < 1 || height < 1) return;
        if (!EnsureResources(width, height)) return;

        BeginTextureMode(_target);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(list.Projection)); // raylib matrices are transposed
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(list.View));
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Span<Vector3> c = stackalloc Vector3[4];
        foreach (var mask in list.Masks)
        {
            mask.GetWorldCorners(c);
            var texture = _textures.Resolve(mask.Sprite.TextureKey, 1f, out _);
            QuadBatch.Draw(texture.Id, c[0], c[1], c[2], c[3], 0f, 0f, 1f, 1f, Raylib_cs.Color.White);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        EndTextureMode();
        _ready = true;
    }

    /// <summary>Where the picture lies in the target being drawn, in GL pixels (from the bottom).</summary>
    public void SetViewport(int x, int yFromBottom, int width, int height) => _viewport = new Vector4(x, yFromBottom, width, height);

    /// <summary>A sprite shown only inside masks, in a frame without any: nothing of it shows.</summary>
    public bool Hides(SpriteRenderer renderer) => !_ready && renderer.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask;

    /// <summary>Whether a sprite must go through <see cref="DrawMasked"/>.</summary>
    public bool Applies(SpriteRenderer renderer) => _ready && renderer.MaskInteraction != SpriteMaskInteraction.None;

    public void DrawMasked(SpriteRenderer renderer, SpriteDrawer sprites, in ViewBasis view)
    {
        sprites.Finish();
        Rlgl.DrawRenderBatchActive();
        BeginShaderMode(_shader);
        SetShaderValueTexture(_shader, _maskLocation, _target.Texture);
        SetShaderValue(_shader, _viewportLocation, _viewport, ShaderUniformDataType.Vec4);
        SetShaderValue(_shader, _insideLocation, renderer.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask ? 1f : 0f, ShaderUniformDataType.Float);
        sprites.DrawWithCurrentShader(renderer, view);
        EndShaderMode(); // the shader applies to this sprite alone
    }

    private bool EnsureResources(int width, int height)
    {
        if (!_loaded)
        {
            _loaded = true;
            _shader = LoadShaderFromMemory(null, Fragment);
            if (!IsShaderValid(_shader)) return false;
            _maskLocation = GetShaderLocation(_shader, "maskTexture");
            _viewportLocation = GetShaderLocation(_shader, "maskViewport");
            _insideLocation = GetShaderLocation(_shader, "maskInside");
        }
        if (_maskLocation < 0) return false;
        if (_target.Id != 0 && (_target.Texture.Width != width || _target.Texture.Height != height))
        {
            UnloadRenderTexture(_target);
            _target = default;
        }
        if (_target.Id == 0)
        {
            _target = LoadRenderTexture(width, height);
            SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        return true;
    }

    public void Dispose()
    {
        if (_target.Id != 0) UnloadRenderTexture(_target);
        if (_loaded && IsShaderValid(_shader)) UnloadShader(_shader);
    }
}
