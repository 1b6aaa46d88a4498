using System.Numerics;

namespace Calmbox.Engine;

/// <summary>
/// What a camera sees of a scene, in draw order: first the meshes (drawn with depth, far to near),
/// then the 2D items (sprites, lines, world text, particle systems) back to front by sorting layer, order, distance from
/// the camera (farther first) and, for ties, the order objects were created in. Only active, enabled
/// renderers with something visible are listed; sprites wholly outside the view are left out.
/// Rebuild it every frame with <see cref="Build(Scene)"/>; once its buffers have grown it allocates nothing.
/// </summary>
public sealed class WorldDrawList
{
    private MeshDrawItem[] _meshes = new MeshDrawItem[16];
    private DrawItem[] _items = new DrawItem[256];
    private int _meshCount, _itemCount;
    private Vector3 _cameraPosition;

    /// <summary>The camera of the last build, or null when the scene had none (then both lists are empty).</summary>
    public Camera Camera { get; private set; }

    /// <summary>World to camera space of the last build (see <see cref="CameraMatrices.View"/>).</summary>
    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    /// <summary>Camera space to clip space of the last build (see <see cref="CameraMatrices.Projection"/>).</summary>
    public Matrix4x4 Projection { get; private set; } = Matrix4x4.Identity;

    public ReadOnlySpan<MeshDrawItem> Meshes => _meshes.AsSpan(0, _meshCount);
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, _itemCount);

    /// <summary>Gathers what the scene's main camera sees.</summary>
    public void Build(Scene scene) => Build(scene, scene?.MainCamera);

    /// <summary>Gathers what the given camera sees of the scene.</summary>
    public void Build(Scene scene, Camera camera)
    {
        _meshCount = _itemCount = 0;
        Camera = camera;
        if (scene == null || camera == null) return;
        View = CameraMatrices.View(camera);
        Projection = CameraMatrices.Projection(camera);
        _cameraPosition = camera.Transform.Position;

        var objects = scene.AllObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var components = go.Components;
            for (int c = 0; c < components.Count; c++) Gather(components[c]);
        }

        // Cached delegates: the comparer overloads box or wrap their comparer on every call.
        _meshes.AsSpan(0, _meshCount).Sort(FarMeshFirst);
        _items.AsSpan(0, _itemCount).Sort(BackToFront);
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
        }
    }

    private void GatherMesh(MeshRenderer renderer)
    {
        if (!renderer.IsActiveAndEnabled || !AnyVisible(renderer.SubmeshColors)) return;
        var filter = renderer.GameObject.GetComponent<MeshFilter>();
        var mesh = filter?.Mesh;
        if (mesh == null || mesh.VertexCount == 0 || mesh.SubMeshCount == 0) return;
        if (_meshCount == _meshes.Length) Array.Resize(ref _meshes, _meshes.Length * 2);
        _meshes[_meshCount] = new MeshDrawItem(filter, renderer, DistanceTo(renderer.Transform.Position)) { Sequence = _meshCount };
        _meshCount++;
    }

    private void GatherSprite(SpriteRenderer renderer)
    {
        if (!renderer.IsActiveAndEnabled || renderer.Sprite == null || renderer.Color.A <= 0f) return;
        var sprite = renderer.Sprite;
        var (min, size) = sprite.LocalBounds;
        var t = renderer.Transform;
        var centre = t.TransformPoint(new Vector3(min + size * 0.5f, 0));
        var scale = t.LossyScale;
        float radius = 0.5f * new Vector2(size.X * scale.X, size.Y * scale.Y).Length();
        if (!InView(centre, radius)) return;
        Add(DrawItemKind.Sprite, renderer, renderer.SortingLayer, renderer.SortingOrder, centre);
    }

    private void GatherLine(LineRenderer line)
    {
        if (!line.IsActiveAndEnabled || line.PositionCount < 2) return;
        if (line.StartColor.A <= 0f && line.EndColor.A <= 0f) return;
        Add(DrawItemKind.Line, line, line.SortingLayer, line.SortingOrder, line.Transform.Position);
    }

    private void GatherText(TextLabel label)
    {
        if (!label.IsActiveAndEnabled || string.IsNullOrEmpty(label.Text)) return;
        if (label.Color.A <= 0f && label.OutlineColor.A <= 0f) return;
        Add(DrawItemKind.Text, label, label.SortingLayer, label.SortingOrder, label.Transform.Position);
    }

    private void GatherParticles(ParticleSystem system)
    {
        if (!system.IsActiveAndEnabled || system.ParticleCount == 0) return;
        Add(DrawItemKind.Particles, system, system.SortingLayer, system.SortingOrder, system.Transform.Position);
    }

    private void Add(DrawItemKind kind, Component renderer, string layer, int order, Vector3 position)
    {
        if (_itemCount == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_itemCount] = new DrawItem(kind, renderer, SortingLayers.IndexOf(layer), order, DistanceTo(position)) { Sequence = _itemCount };
        _itemCount++;
    }

    private float DistanceTo(Vector3 world) =>
        Camera.Orthographic ? Vector3.Transform(world, View).Z : Vector3.Distance(world, _cameraPosition);

    /// <summary>Whether a sphere touches the camera's view volume.</summary>
    private bool InView(Vector3 centre, float radius)
    {
        var q = Vector3.Transform(centre, View);
        if (q.Z + radius < Camera.NearClip || q.Z - radius > Camera.FarClip) return false;
        float aspect = Camera.Aspect;
        if (Camera.Orthographic)
        {
            float h = Camera.OrthographicSize;
            return MathF.Abs(q.X) <= h * aspect + radius && MathF.Abs(q.Y) <= h + radius;
        }
        float sy = MathF.Tan(Camera.FieldOfView * 0.5f * MathUtil.Deg2Rad), sx = sy * aspect;
        return (MathF.Abs(q.X) - sx * q.Z) / MathF.Sqrt(1 + sx * sx) <= radius
            && (MathF.Abs(q.Y) - sy * q.Z) / MathF.Sqrt(1 + sy * sy) <= radius;
    }

    private static bool AnyVisible(Color[] colors)
    {
        if (colors == null || colors.Length == 0) return true; // renderers fall back to white
        foreach (var c in colors)
            if (c.A > 0f) return true;
        return false;
    }

    private static readonly Comparison<MeshDrawItem> FarMeshFirst = static (a, b) =>
        a.Distance != b.Distance ? b.Distance.CompareTo(a.Distance) : a.Sequence.CompareTo(b.Sequence);

    /// <summary>Sorting layer, then order, then farther first; the gathering sequence breaks ties, which keeps the sort stable.</summary>
    private static readonly Comparison<DrawItem> BackToFront = static (a, b) =>
    {
        if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        if (a.Distance != b.Distance) return a.Distance > b.Distance ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    };
}
