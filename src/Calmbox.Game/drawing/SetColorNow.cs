using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The palette: white when its scene opens, then the colour of whichever palette button was pressed (its image's
/// colour). Choosing plays "Click1" and gives "Click" this palette's cell sound.
/// </summary>
public sealed class SetColorNow : Component
{
    public const string CellSoundName = "Click", PaletteSoundName = "Click1";

    public Color[] ButtonColors = [];
    /// <summary>The palette's own field of that name, apart from the object's name it hides.</summary>
    public new string Name;
    public AudioClip One;

    protected override void Start() => ColorManager.Instance.CurrentColor = Color.White;

    public void SelectColor(int colorNumber)
    {
        var image = Scene.TryGetModule<UiModule>()?.Selected?.GetComponent<Image>();
        if (image != null) ColorManager.Instance.CurrentColor = image.Color;
        Scene.Find(PaletteSoundName)?.GetComponent<AudioSource>()?.Play();
        var cell = Scene.Find(CellSoundName)?.GetComponent<AudioSource>();
        if (cell != null) cell.Clip = One;
    }
}
