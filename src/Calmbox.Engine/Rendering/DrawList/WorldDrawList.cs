using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// What a camera sees of a scene, in draw order: first the meshes (drawn with depth, far to near),
/// then the 2D items (sprites, lines, world text, particle systems) back to front by sorting layer,
/// order, distance from the camera (farther first) and, for ties, the order objects were created in. Only active, enabled
/// renderers with something visible are listed; sprites wholly outside the view are left out.
/// Rebuild it every frame with <see cref="Build(Scene)"/>; once its buffers have grown it allocates nothing.
/// </summary>
public sealed class WorldDrawList
{
    private MeshDrawItem[] _meshes = new MeshDrawItem[16];
    private DrawItem[] _items = new DrawItem[256], _unsorted = new DrawItem[256];
    private UInt128[] _keys = new UInt128[256];
    // Gathering indices in last frame's sorted order, for a cheap check that it still holds.
    private int[] _order = new int[256];
    private int _orderCount = -1;
    private SpriteMask[] _masks = new SpriteMask[16];
    private int _meshCount, _itemCount, _maskCount;
    private Vector3 _cameraPosition;
    // The camera's view volume, read once per build rather than once per sprite.
    private bool _orthographic;
    private float _near, _far, _halfWidth, _halfHeight, _slopeX, _slopeY;

    /// <summary>The camera of the last build, or null when the scene had none (then both lists are empty).</summary>
    public Camera Camera { get; private set; }

    /// <summary>World to camera space of the last build (see <see cref="CameraMatrices.View"/>).</summary>
    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    /// <summary>Camera space to clip space of the last build (see <see cref="CameraMatrices.Projection"/>).</summary>
    public Matrix4x4 Projection { get; private set; } = Matrix4x4.Identity;

    public ReadOnlySpan<MeshDrawItem> Meshes => _meshes.AsSpan(0, _meshCount);
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _itemCount);

    /// <summary>The sprite masks in view, in gathering order; they are not drawn, they cut the masked sprites.</summary>
    public ReadOnlySpan<SpriteMask> Masks => _masks.AsSpan(0, _maskCount);

    /// <summary>
    /// Whether a sprite of this list shows at a world point as far as the masks go: a renderer that ignores
    /// masks always does; otherwise it shows where the masks' summed coverage is under one half (outside
    /// masks) or at least one half (inside masks). The desktop blends the edge softly around that line.
    /// </summary>
    public bool ShowsAt(SpriteRenderer renderer, System.Numerics.Vector2 world)
    {
        if (renderer.MaskInteraction == SpriteMaskInteraction.None) return true;
        float covered = 0f;
        foreach (var mask in Masks) covered += mask.CoverageAt(world);
        bool inside = covered >= 0.5f;
        return renderer.MaskInteraction == SpriteMaskInteraction.VisibleInsideMask ? inside : !inside;
    }

    /// <summary>Gathers what the scene's main camera sees.</summary>
    public void Build(Scene scene) => Build(scene, scene?.MainCamera);

    /// <summary>Gathers what the given camera sees of the scene.</summary>
    public void Build(Scene scene, Camera camera)
    {
        int items = _itemCount, meshes = _meshCount, masks = _maskCount;
        Gather(scene, camera);
        // Slots the last build used and this one did not would keep their renderers, and through them a scene
        // left behind, alive.
        if (_itemCount < items)
        {
            Array.Clear(_items, _itemCount, items - _itemCount);
            Array.Clear(_unsorted, _itemCount, items - _itemCount);
        }
        if (_meshCount < meshes) Array.Clear(_meshes, _meshCount, meshes - _meshCount);
        if (_maskCount < masks) Array.Clear(_masks, _maskCount, masks - _maskCount);
    }

    private void Gather(Scene scene, Camera camera)
    {
        _meshCount = _itemCount = _maskCount = 0;
        Camera = camera;
        if (scene == null || camera == null) return;
        View = CameraMatrices.View(camera);
        Projection = CameraMatrices.Projection(camera);
        _cameraPosition = camera.Transform.Position;
        ReadViewVolume(camera);

        // Both are lists underneath: walking them as spans skips an interface call per element.
        foreach (var go in AsSpan(scene.AllObjects))
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var component in AsSpan(go.Components))
                if (component.IsEnabledAndAwake) Gather(component); // the object is active: no second walk up its parents
        }

        // A cached delegate: the comparer overloads box or wrap their comparer on every call.
        _meshes.AsSpan(0, _meshCount).Sort(FarMeshFirst);
        SortItems();
    }

    private void Gather(Component component)
    {
        switch (component)
        {
            case MeshRenderer mesh: GatherMesh(mesh); break;
            case SpriteRenderer sprite: GatherSprite(sprite); break;
            case LineRenderer line: GatherLine(line); break;
            case TextLabel text: GatherText(text); break;
            case ParticleSystem particles: GatherParticles(particles); break;
            case SpriteMask mask: GatherMask(mask); break;
            case SpriteMeshRenderer flat: GatherSpriteMesh(flat); break;
        }
    }

    private void GatherMask(SpriteMask mask)
    {
        if (mask.Sprite == null) return;
        if (!QuadInView(mask.Sprite, mask.Transform, out _)) return;
        if (_maskCount == _masks.Length) Array.Resize(ref _masks, _masks.Length * 2);
        _masks[_maskCount++] = mask;
    }

    private void GatherMesh(MeshRenderer renderer)
    {
        if (!AnyVisible(renderer.SubmeshColors)) return;
        var filter = renderer.GameObject.GetComponent<MeshFilter>();
        var mesh = filter?.Mesh;
        if (mesh == null || mesh.VertexCount == 0 || mesh.SubMeshCount == 0) return;
        if (_meshCount == _meshes.Length) Array.Resize(ref _meshes, _meshes.Length * 2);
        _meshes[_meshCount] = new MeshDrawItem(filter, renderer, DistanceTo(renderer.Transform.Position)) { Sequence = _meshCount };
        _meshCount++;
    }

    private void GatherSprite(SpriteRenderer renderer)
    {
        if (renderer.Sprite == null || renderer.Color.A <= 0f) return;
        if (!QuadInView(renderer.Sprite, renderer.Transform, out float distance)) return;
        Add(DrawItemKind.Sprite, renderer, renderer.SortingLayer, renderer.SortingOrder, distance);
    }

    private void GatherSpriteMesh(SpriteMeshRenderer renderer)
    {
        if (renderer.TextureKey == null || renderer.Color.A <= 0f) return;
        var (min, size) = renderer.LocalBounds;
        if (size == Vector2.Zero) return;
        var t = renderer.Transform;
        var centre = t.TransformPoint(new Vector3(min + size * 0.5f, 0));
        var scale = t.LossyScale;
        if (!InView(Vector3.Transform(centre, View), 0.5f * new Vector2(size.X * scale.X, size.Y * scale.Y).Length())) return;
        Add(DrawItemKind.SpriteMesh, renderer, renderer.SortingLayer, renderer.SortingOrder, DistanceTo(centre));
    }

    /// <summary>Whether a sprite's quad placed by a transform touches the view; gives the quad's distance from the camera.</summary>
    private bool QuadInView(Sprite sprite, Transform t, out float distance)
    {
        var (min, size) = sprite.LocalBounds;
        // One matrix product for the centre; the quad's edges are the matrix's own axes.
        var m = t.LocalToWorldMatrix;
        var centre = Vector3.Transform(new Vector3(min + size * 0.5f, 0), m);
        float radius = 0.5f * MathF.Sqrt(new Vector3(m.M11, m.M12, m.M13).LengthSquared() * size.X * size.X
                                         + new Vector3(m.M21, m.M22, m.M23).LengthSquared() * size.Y * size.Y);
        var inView = Vector3.Transform(centre, View);
        distance = _orthographic ? inView.Z : Vector3.Distance(centre, _cameraPosition);
        return InView(inView, radius);
    }

    private void GatherLine(LineRenderer line)
    {
        if (line.PositionCount < 2) return;
        if (line.StartColor.A <= 0f && line.EndColor.A <= 0f) return;
        Add(DrawItemKind.Line, line, line.SortingLayer, line.SortingOrder, DistanceTo(line.Transform.Position));
    }

    private void GatherText(TextLabel label)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        if (label.Color.A <= 0f && label.OutlineColor.A <= 0f) return;
        Add(DrawItemKind.Text, label, label.SortingLayer, label.SortingOrder, DistanceTo(label.Transform.Position));
    }

    private void GatherParticles(ParticleSystem system)
    {
        if (system.ParticleCount == 0) return;
        Add(DrawItemKind.Particles, system, system.SortingLayer, system.SortingOrder, DistanceTo(system.Transform.Position));
    }

    private void Add(DrawItemKind kind, Component renderer, string layer, int order, float distance)
    {
        if (_itemCount == _items.Length) // the sort's buffers grow with the list
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _unsorted, _items.Length);
            Array.Resize(ref _keys, _items.Length);
            Array.Resize(ref _order, _items.Length);
        }
        _items[_itemCount] = new DrawItem(kind, renderer, SortingLayers.IndexOf(layer), order, distance);
        _itemCount++;
    }

    private void ReadViewVolume(Camera camera)
    {
        _orthographic = camera.Orthographic;
        _near = camera.NearClip;
        _far = camera.FarClip;
        float aspect = camera.Aspect;
        _halfHeight = camera.OrthographicSize;
        _halfWidth = _halfHeight * aspect;
        _slopeY = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        _slopeX = _slopeY * aspect;
    }

    private float DistanceTo(Vector3 world) =>
        _orthographic ? Vector3.Transform(world, View).Z : Vector3.Distance(world, _cameraPosition);

    /// <summary>Whether a sphere (its centre in camera space) touches the camera's view volume.</summary>
    private bool InView(Vector3 q, float radius)
    {
        if (q.Z + radius < _near || q.Z - radius > _far) return false;
        if (_orthographic) return MathF.Abs(q.X) <= _halfWidth + radius && MathF.Abs(q.Y) <= _halfHeight + radius;
        return (MathF.Abs(q.X) - _slopeX * q.Z) / MathF.Sqrt(1 + _slopeX * _slopeX) <= radius
            && (MathF.Abs(q.Y) - _slopeY * q.Z) / MathF.Sqrt(1 + _slopeY * _slopeY) <= radius;
    }

    private static bool AnyVisible(Color[] colors)
    {
        if (colors == null || colors.Length == 0) return true; // renderers fall back to white
        foreach (var c in colors)
            if (c.A > 0f) return true;
        return false;
    }

    /// <summary>
    /// Sorts the items by one 128-bit key each: layer, order, distance (farther first) and gathering
    /// sequence, highest bits first. The sequence makes every key distinct, so the order is total and
    /// the same as a stable sort; sorting plain numbers is about twice as fast as calling a comparison.
    /// Most frames draw the same things in the same order, so last frame's order is tried first: if it
    /// puts this frame's keys in strictly rising order, it is the sorted order, and no sort is needed.
    /// </summary>
    private void SortItems()
    {
        int n = _itemCount;
        for (int i = 0; i < n; i++)
        {
            ref readonly var item = ref _items[i];
            ulong high = ((ulong)(uint)item.Layer << 32) | ((uint)item.Order ^ 0x8000_0000u); // order: signed to unsigned, order kept
            ulong low = ((ulong)~Ascending(item.Distance) << 32) | (uint)i;
            _keys[i] = new UInt128(high, low);
        }
        if (!LastOrderStillSorted(n))
        {
            _keys.AsSpan(0, n).Sort();
            for (int i = 0; i < n; i++) _order[i] = (int)(uint)_keys[i];
            _orderCount = n;
        }
        (_items, _unsorted) = (_unsorted, _items);
        for (int i = 0; i < n; i++) _items[i] = _unsorted[_order[i]];
    }

    private bool LastOrderStillSorted(int n)
    {
        if (n != _orderCount) return false;
        for (int i = 1; i < n; i++)
            if (_keys[_order[i - 1]] >= _keys[_order[i]]) return false;
        return true;
    }

    // Not one generic helper: shared generic code looks its types up at run time, on every call.
    private static ReadOnlySpan<GameObject> AsSpan(IReadOnlyList<GameObject> list) =>
        list is List<GameObject> l ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(l) : list.ToArray();

    private static ReadOnlySpan<Component> AsSpan(IReadOnlyList<Component> list) =>
        list is List<Component> l ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(l) : list.ToArray();

    /// <summary>The float's bits as an unsigned number that sorts like the float.</summary>
    private static uint Ascending(float f)
    {
        uint bits = BitConverter.SingleToUInt32Bits(f);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
    }

    private static readonly Comparison<MeshDrawItem> FarMeshFirst = static (a, b) =>
        a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Sequence.CompareTo(b.Sequence);
}
