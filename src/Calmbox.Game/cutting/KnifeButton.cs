using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One knife of the shop: its picture on a two-colour card, with an outline when it is the one in use.</summary>
public sealed class KnifeButton : Component
{
    public Image knifeImage;
    public Image contour;
    public Image gradient;
    public Button thisButton;

    protected override void Awake() => thisButton = GetComponent<Button>();

    public void Lock() { if (thisButton != null) thisButton.Interactable = false; }

    public void Unlock() { if (thisButton != null) thisButton.Interactable = true; }

    public void Configure(Texture sprite)
    {
        if (knifeImage != null && sprite != null) knifeImage.TextureKey = sprite.Key;
    }

    public void SetSelected(int state)
    {
        if (contour != null) contour.Color = Color.White.WithAlpha(state == 1 ? 1f : 0.15f);
    }

    public void SetGradient(Color top, Color bottom)
    {
        if (gradient != null) gradient.TextureKey = SpriteArt.Gradient(top, bottom, 8, 64).Key;
    }
}
