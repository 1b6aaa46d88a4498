using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One cell of a pixel picture: pressing it paints it the current colour with the palette's cell sound.</summary>
public sealed class PixelArtSelect : Component
{
    public const string PanelName = "Panel";

    /// <summary>The cell's own field of that name, apart from the object's name it hides.</summary>
    public new string Name;

    // Every cell starts the same hint; together they set the same positions in the same frames.
    protected override void Start() => AutoScroll.Start(this, PanelName);

    public void HitIt()
    {
        var image = GetComponent<Image>();
        if (image != null) image.Color = ColorManager.Instance.CurrentColor;
        Scene.Find(SetColorNow.CellSoundName)?.GetComponent<AudioSource>()?.Play();
    }
}
