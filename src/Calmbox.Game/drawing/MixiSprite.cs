using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Only holds a list of sprites for a scene to use.</summary>
public sealed class MixiSprite : Component
{
    public Sprite[] MySprites = [];
}
