using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The hub's sound toggle: "SOUNDS" 0 (or absent) plays sound, 1 mutes everything. Its picture shows
/// a speaker or a crossed-out speaker.
/// </summary>
public sealed class SoundsButton : Component
{
    public const string Key = "SOUNDS";

    public Texture onPicture;
    public Texture offPicture;

    public static bool IsMuted(Preferences prefs) => prefs.GetInt(Key) == 1;

    protected override void Start() => Apply();

    public void Toggle()
    {
        Prefs.SetInt(Key, IsMuted(Prefs) ? 0 : 1);
        Apply();
    }

    private void Apply()
    {
        bool muted = IsMuted(Prefs);
        Game.Audio.Muted = muted;
        if (GetComponent<Image>() is { } image && (muted ? offPicture : onPicture) is { } picture) image.TextureKey = picture.Key;
    }
}
