using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A character's set of face pictures, for other components to choose from.</summary>
public sealed class Faces : Component
{
    public Sprite[] Face = Array.Empty<Sprite>();
}
