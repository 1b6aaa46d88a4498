using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Holds the template of a whole new flower for the petal toy.</summary>
public sealed class Leaf : Component
{
    public GameObject Open;
}
