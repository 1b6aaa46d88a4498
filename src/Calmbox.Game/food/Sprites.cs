using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The worn-down pictures of a <see cref="Drag2"/> object: stages 1 to 3, then used up.</summary>
public sealed class Sprites : Component
{
    public Sprite[] Changes = new Sprite[4];
}
