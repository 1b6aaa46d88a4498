using System.Numerics;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// Draws a <see cref="WorldDrawList"/> into the picture. Everything is drawn in world space through the
/// camera's own matrices (so there is no handedness conversion and drawing matches picking): meshes
/// first, writing depth; then the 2D items back to front, tested against the meshes' depth but not
/// writing it, so a background sprite stays behind a mesh and a sprite in front covers it. A mesh's
/// shadow blob goes in just before the first 2D item that is nearer than the mesh.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly SoftShapes _shapes = new();
    private readonly GpuTextures _textures;
    private readonly SpriteDrawer _sprites;
    private readonly SpriteMeshDrawer _spriteMeshes;
    private readonly LineDrawer _lines = new();
    private readonly WorldTextDrawer _text;
    private readonly MeshDrawer _meshes = new();
    private readonly ShadowDrawer _shadows;
    private readonly ParticleDrawer _particles;
    private readonly MaskLayer _masks;
    private (int Slot, MeshDrawItem Mesh)[] _shadowSlots = new (int, MeshDrawItem)[16];

    /// <summary>The GPU copies of the procedural textures, shared with the UI.</summary>
    public GpuTextures Textures => _textures;

    public WorldRenderer(FontLibrary fonts)
    {
        _textures = new GpuTextures(_shapes);
        _sprites = new SpriteDrawer(_textures);
        _spriteMeshes = new SpriteMeshDrawer(_textures);
        _text = new WorldTextDrawer(fonts);
        _shadows = new ShadowDrawer(_shapes);
        _particles = new ParticleDrawer(_textures, _shapes);
        _masks = new MaskLayer(_textures);
    }

    /// <summary>Paints the list's sprite masks for a picture of this size; call it before drawing, outside any render texture.</summary>
    public void PrepareMasks(WorldDrawList list, int width, int height) => _masks.Prepare(list, width, height);

    /// <summary>Draws into the picture rectangle of the current target (the window, or a render texture of the given height).</summary>
    public void Draw(WorldDrawList list, Letterbox picture) => Draw(list, picture, GetRenderWidth(), GetRenderHeight());

    public void Draw(WorldDrawList list, Letterbox picture, int targetWidth, int targetHeight)
    {
        _textures.NextFrame();
        var camera = list.Camera;
        Rlgl.DrawRenderBatchActive();
        ClearPicture(picture, targetWidth, targetHeight, camera != null ? camera.BackgroundColor.WithAlpha(1f).ToRaylib() : Raylib_cs.Color.Black);
        if (camera == null) return;

        var screenProjection = Rlgl.GetMatrixProjection();
        var screenModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(picture.X, targetHeight - picture.Y - picture.Height, picture.Width, picture.Height); // GL counts from the bottom
        _masks.SetViewport(picture.X, targetHeight - picture.Y - picture.Height, picture.Width, picture.Height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(list.Projection)); // raylib matrices are transposed
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(list.View));

        var view = new ViewBasis(camera, picture.Height);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _meshes.Draw(list.Meshes, view, camera);

        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling(); // flipped sprites face away and must still show
        if (list.Meshes.Length == 0) Rlgl.DisableDepthTest(); // nothing to hide behind: skip the per-pixel test
        Draw2D(list, view);
        Rlgl.DrawRenderBatchActive();

        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        Rlgl.SetMatrixProjection(screenProjection);
        Rlgl.SetMatrixModelView(screenModelView);
    }

    /// <summary>
    /// Fills the picture with the background by a scissored clear: far cheaper than a full-picture quad on
    /// software GL, and it clears the depth the meshes test against too.
    /// </summary>
    private static void ClearPicture(Letterbox picture, int targetWidth, int targetHeight, Raylib_cs.Color background)
    {
        // A whole-target clear is the cheapest of all; bars around the picture need the scissor.
        bool whole = picture.X <= 0 && picture.Y <= 0 && picture.Width >= targetWidth && picture.Height >= targetHeight;
        if (!whole)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(picture.X, targetHeight - picture.Y - picture.Height, picture.Width, picture.Height); // GL counts from the bottom
        }
        Rlgl.ClearColor(background.R, background.G, background.B, 255);
        Rlgl.ClearScreenBuffers();
        if (!whole) Rlgl.DisableScissorTest();
    }

    private void Draw2D(WorldDrawList list, in ViewBasis view)
    {
        var items = list.Items;
        _sprites.BeginFrame();
        int shadowCount = PlaceShadows(list);
        int nextShadow = 0;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.Kind != DrawItemKind.Sprite || (nextShadow < shadowCount && _shadowSlots[nextShadow].Slot == i)) _sprites.Finish();
            while (nextShadow < shadowCount && _shadowSlots[nextShadow].Slot == i) _shadows.Draw(_shadowSlots[nextShadow++].Mesh, view);
            switch (item.Kind)
            {
                case DrawItemKind.Sprite:
                    if (_masks.Applies(item.Sprite)) _masks.DrawMasked(item.Sprite, _sprites, view);
                    else if (!_masks.Hides(item.Sprite)) _sprites.Draw(item.Sprite, view);
                    break;
                case DrawItemKind.Line: _lines.Draw(item.Line, view); break;
                case DrawItemKind.Text: _text.Draw(item.Text); break;
                case DrawItemKind.Particles: _particles.Draw(item.Particles, view); break;
                case DrawItemKind.SpriteMesh: _spriteMeshes.Draw(item.SpriteMesh); break;
            }
        }
        _sprites.Finish();
        while (nextShadow < shadowCount) _shadows.Draw(_shadowSlots[nextShadow++].Mesh, view);
        _shadowSlots.AsSpan(0, shadowCount).Clear(); // kept, the meshes would keep a scene left behind alive
    }

    /// <summary>Finds, for each shadow-casting mesh, the first 2D item nearer than it; returns how many shadows there are.</summary>
    private int PlaceShadows(WorldDrawList list)
    {
        int count = 0;
        var items = list.Items;
        foreach (var mesh in list.Meshes)
        {
            if (!mesh.Renderer.CastShadow) continue;
            int slot = 0;
            while (slot < items.Length && items[slot].Distance >= mesh.Distance - 1e-3f) slot++;
            if (count == _shadowSlots.Length) Array.Resize(ref _shadowSlots, count * 2);
            _shadowSlots[count++] = (slot, mesh);
        }
        _shadowSlots.AsSpan(0, count).Sort(BySlot);
        return count;
    }

    public void Dispose()
    {
        _sprites.Dispose();
        _meshes.Dispose();
        _masks.Dispose();
        _textures.Dispose();
        _shapes.Dispose();
    }

    private static readonly Comparison<(int Slot, MeshDrawItem Mesh)> BySlot = static (a, b) => a.Slot.CompareTo(b.Slot);
}
