using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One side's indicator: its panel, its letter and the button that picks the side.</summary>
public sealed class Player
{
    public Image panel;
    public Text text;
    public Button button;
}
