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
    private readonly SettledLayer _layer = new();
    private ItemLook[] _looks = new ItemLook[256];
    private bool[] _eligible = new bool[256];
    private LineGeometry[] _geometries = new LineGeometry[256];
    private WorldDrawList _list;
    private readonly Action<int> _drawIntoLayer;
    private readonly Action _flushSprites;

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
        _drawIntoLayer = DrawLooked;
        _flushSprites = _sprites.Finish;
    }

    /// <summary>Paints the list's sprite masks for a picture of this size; call it before drawing, outside any render texture.</summary>
    public void PrepareMasks(WorldDrawList list, int width, int height) => _masks.Prepare(list, width, height);

    /// <summary>Draws into the picture rectangle of the current target (the window, or a render texture of the given height).</summary>
    public void Draw(WorldDrawList list, Letterbox picture) => Draw(list, picture, GetRenderWidth(), GetRenderHeight(), layered: true);

    /// <summary>Draws into a render texture of this size (a captured picture), without the window's settled layer.</summary>
    public void Draw(WorldDrawList list, Letterbox picture, int targetWidth, int targetHeight) => Draw(list, picture, targetWidth, targetHeight, layered: false);

    private void Draw(WorldDrawList list, Letterbox picture, int targetWidth, int targetHeight, bool layered)
    {
        _textures.NextFrame();
        _lines.NextFrame();
        var camera = list.Camera;
        Rlgl.DrawRenderBatchActive();
        ClearPicture(picture, targetWidth, targetHeight, camera != null ? camera.BackgroundColor.WithAlpha(1f).ToRaylib() : Raylib_cs.Color.Black);
        if (camera == null)
        {
            if (layered) _layer.Forget();
            return;
        }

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
        Draw2D(list, view, picture, targetHeight, layered);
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

    private void Draw2D(WorldDrawList list, in ViewBasis view, Letterbox picture, int targetHeight, bool layered)
    {
        var items = list.Items;
        _sprites.BeginFrame();
        LookAtItems(list, view);
        // The settled layer needs the 2D items alone: between meshes they would be depth-tested item by item.
        var (layerStart, layerCount) = layered && list.Meshes.Length == 0
            ? _layer.Update(items, _looks, _eligible, picture.Width, picture.Height, list.View, list.Projection, _drawIntoLayer, _flushSprites)
            : (0, 0);
        if (layered && list.Meshes.Length > 0) _layer.Forget();
        Rlgl.Viewport(picture.X, targetHeight - picture.Y - picture.Height, picture.Width, picture.Height);
        int shadowCount = PlaceShadows(list);
        int nextShadow = 0;
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (layerCount > 0 && i == layerStart)
            {
                _sprites.Finish();
                _layer.Draw(_sprites.Buffer);
                i += layerCount - 1;
                continue;
            }
            bool buffered = item.Kind is DrawItemKind.Sprite or DrawItemKind.Line; // both go into the sprites' vertex buffer
            if (!buffered || (nextShadow < shadowCount && _shadowSlots[nextShadow].Slot == i)) _sprites.Finish();
            while (nextShadow < shadowCount && _shadowSlots[nextShadow].Slot == i) _shadows.Draw(_shadowSlots[nextShadow++].Mesh, view);
            switch (item.Kind)
            {
                case DrawItemKind.Sprite:
                    if (_eligible[i]) _sprites.Draw(_looks[i]);
                    else if (_masks.Applies(item.Sprite)) _masks.DrawMasked(item.Sprite, _sprites, view);
                    break;
                case DrawItemKind.Line: _sprites.Buffer.Add(Rlgl.GetTextureIdDefault(), _geometries[i].Corners); break;
                case DrawItemKind.Text: _text.Draw(item.Text); break;
                case DrawItemKind.Particles: _particles.Draw(item.Particles, view); break;
                case DrawItemKind.SpriteMesh: _spriteMeshes.Draw(item.SpriteMesh); break;
            }
        }
        _sprites.Finish();
        while (nextShadow < shadowCount) _shadows.Draw(_shadowSlots[nextShadow++].Mesh, view);
        _shadowSlots.AsSpan(0, shadowCount).Clear(); // kept, the meshes would keep a scene left behind alive
        _geometries.AsSpan(0, items.Length).Clear();
    }

    /// <summary>
    /// Works out what each plain sprite and each line shows this frame (a line's quads are built again only when it
    /// changed); masked and hidden sprites and the other kinds are not eligible for the settled layer.
    /// </summary>
    private void LookAtItems(WorldDrawList list, in ViewBasis view)
    {
        var items = list.Items;
        if (_looks.Length < items.Length)
        {
            int size = Math.Max(items.Length, _looks.Length * 2);
            Array.Resize(ref _looks, size);
            Array.Resize(ref _eligible, size);
            Array.Resize(ref _geometries, size);
        }
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            _eligible[i] = false;
            if (item.Kind == DrawItemKind.Sprite && !_masks.Applies(item.Sprite) && !_masks.Hides(item.Sprite))
            {
                _looks[i] = _sprites.Look(item.Sprite, view);
                _eligible[i] = true;
            }
            else if (item.Kind == DrawItemKind.Line)
            {
                _geometries[i] = _lines.GeometryOf(item.Line, view);
                _looks[i] = new ItemLook { TextureVersion = _geometries[i].Builds };
                _eligible[i] = true;
            }
        }
        _list = list;
    }

    /// <summary>Draws item i of this frame's list as worked out by <see cref="LookAtItems"/> (the settled layer paints with it).</summary>
    private void DrawLooked(int i)
    {
        if (_list.Items[i].Kind != DrawItemKind.Line)
        {
            _sprites.Draw(_looks[i]);
            return;
        }
        _sprites.Buffer.Add(Rlgl.GetTextureIdDefault(), _geometries[i].Corners); // copied into the vertex buffer here
        _geometries[i].DropCorners(); // shown from the layer from now on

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
        _layer.Dispose();
        _sprites.Dispose();
        _meshes.Dispose();
        _masks.Dispose();
        _textures.Dispose();
        _shapes.Dispose();
    }

    private static readonly Comparison<(int Slot, MeshDrawItem Mesh)> BySlot = static (a, b) => a.Slot.CompareTo(b.Slot);
}
