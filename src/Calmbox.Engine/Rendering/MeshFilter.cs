namespace Calmbox.Engine;

/// <summary>Holds the mesh an object shows. Several objects may share one mesh.</summary>
public sealed class MeshFilter : Component
{
    public Mesh Mesh;
}
