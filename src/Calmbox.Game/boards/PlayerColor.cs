using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The colours of a side indicator, for the side whose turn it is or the other.</summary>
public sealed class PlayerColor
{
    public Color panelColor;
    public Color textColor;
}
