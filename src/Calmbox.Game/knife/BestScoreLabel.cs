using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Shows the stored best score on the game-over view.</summary>
public sealed class BestScoreLabel : Component
{
    public Text label;
    private int _shown = -1;
    private Text _shownOn;

    protected override void LateUpdate()
    {
        // Made again only when the score (or the label) changes, not every frame.
        if (label == null || (_shown == GameManagerKnife.HighScore && _shownOn == label)) return;
        (_shown, _shownOn) = (GameManagerKnife.HighScore, label);
        label.Value = "BEST " + NumberText.Whole(_shown);
    }
}
