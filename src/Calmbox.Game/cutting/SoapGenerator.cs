using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Bar-making settings kept with the scene; the bars themselves are built with the scene.</summary>
public sealed class SoapGenerator : Component
{
    public GameObject soapTemplate;
    public Transform objectsParent;
    public Mesh[] shapes = Array.Empty<Mesh>();
    public Color[] materials = Array.Empty<Color>();
    public int slicesAmount;
    public GameObject[] hiddenObjects = Array.Empty<GameObject>();
}
