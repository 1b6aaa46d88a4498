using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The snow globe's switch: lights the globe's glow, sets its figure turning, plays the music box, puts
/// the table in night light and removes the hint.
/// </summary>
public sealed class SnowBallManager : Component
{
    public const string FigureName = "toy", TuneName = "joytothe", TableName = "bg-table", GlowName = "Glow", HintName = "Hint";

    /// <summary>The table at night.</summary>
    public Sprite blackBG;

    public void TurnOn()
    {
        // The bloom of the 2D camera is a painted halo here: showing it is switching the glow on.
        Scene.FindIncludingInactive(GlowName)?.SetActive(true);
        PresetTween.Play(Scene, FigureName);
        Scene.Find(TuneName)?.GetComponent<AudioSource>()?.Play();
        if (Scene.Find(TableName)?.GetComponent<SpriteRenderer>() is { } table) table.Sprite = blackBG;
        var hint = Scene.Find(HintName);
        if (hint != null) Destroy(hint);
    }
}
