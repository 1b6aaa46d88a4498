using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One pair of background colours.</summary>
[Serializable]
public sealed record CustomGradient(Color topColor, Color botColor)
{
    // The look's property names are swapped against the field names; the pairs were chosen with that.
    public void SetColors(GradientMaterial material)
    {
        material.SetColor(GradientMaterial.ColorBot, topColor);
        material.SetColor(GradientMaterial.ColorMid, botColor);
    }
}
