namespace Calmbox.Toys;

/// <summary>One layout of a wheel: the chance of apples, where they sit, and where knives are already stuck (rim angles in degrees).</summary>
public sealed class LevelVariation
{
    public float applePosibility;
    public List<float> AppleAngles = new();
    public List<float> KnifeAngles = new();
}
