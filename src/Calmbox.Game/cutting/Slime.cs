using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One slime look and feel: its button picture, colour, spring and press settings, and its sounds.</summary>
public sealed class Slime
{
    public string name;
    public Texture icon;
    public Color material;
    public float bounceSpeed, stiffness;
    public float pressure, targetElevation, follow, maxFollow, aoe, sum;
    public AudioClip loop, release;
}
