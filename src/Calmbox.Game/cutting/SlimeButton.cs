using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A button of the slime strip, showing its slime's picture.</summary>
public sealed class SlimeButton : Component
{
    public Image slimeImage;

    public void Configure(Texture slimeSprite)
    {
        if (slimeImage != null && slimeSprite != null) slimeImage.TextureKey = slimeSprite.Key;
    }
}
