namespace Calmbox.Engine;

/// <summary>A visible mesh of the world draw list: its filter, its renderer and its distance from the camera.</summary>
public readonly record struct MeshDrawItem(MeshFilter Filter, MeshRenderer Renderer, float Distance)
{
    internal int Sequence { get; init; }

    public Mesh Mesh => Filter.Mesh;
    public Transform Transform => Filter.Transform;
}
