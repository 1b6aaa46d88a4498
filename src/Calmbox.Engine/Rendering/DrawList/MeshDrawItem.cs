namespace Calmbox.Engine;

/// <summary>A visible mesh of the world draw list: its filter, its renderer and its distance from the camera.</summary>
public readonly struct MeshDrawItem
{
    internal MeshDrawItem(MeshFilter filter, MeshRenderer renderer, float distance, int sequence)
    {
        Filter = filter;
        Renderer = renderer;
        Distance = distance;
        Sequence = sequence;
    }

    public MeshFilter Filter { get; }
    public MeshRenderer Renderer { get; }
    public float Distance { get; }
    internal int Sequence { get; }

    public Mesh Mesh => Filter.Mesh;
    public Transform Transform => Filter.Transform;
}
