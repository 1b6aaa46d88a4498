using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Shows the stored best score on the game-over view.</summary>
public sealed class BestScoreLabel : Component
{
    public Text label;

    protected override void LateUpdate()
    {
        if (label != null) label.Value = "BEST " + GameManagerKnife.HighScore.ToString(CultureInfo.InvariantCulture);
    }
}
