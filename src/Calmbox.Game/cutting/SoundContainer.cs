using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One row of the ambient mixer: the sound's picture, its name and its volume slider.</summary>
public sealed class SoundContainer : Component
{
    public Image soundImage;
    public Slider volumeSlider;
    public Text soundNameText;
    private Texture _picture;
    private bool _sized;

    public void Configure(Texture soundSprite, string soundName)
    {
        if (soundSprite != null && soundImage != null)
        {
            soundImage.TextureKey = soundSprite.Key;
            _picture = soundSprite;
        }
        if (soundNameText != null) soundNameText.Value = soundName;
    }

    // A frame after it is made, the row takes the picture's shape at its own width.
    protected override void Update()
    {
        if (_sized) return;
        _sized = true;
        if (_picture == null || _picture.Height == 0) return;
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        float width = rect.SizeDelta.X;
        rect.SizeDelta = new System.Numerics.Vector2(width, width / (_picture.Width / (float)_picture.Height));
    }
}
