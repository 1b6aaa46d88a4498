using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Gives its sprite a random colour from a list when it starts, or (by chance) hides it.</summary>
public sealed class RandomColor : Component
{
    public SpriteRenderer spriteRenderer;
    public Color[] colors = [];
    /// <summary>Percentage chance of hiding the sprite instead.</summary>
    public int invisibleProbability = 30;

    protected override void Start()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        Generate();
    }

    public void Generate()
    {
        if (spriteRenderer == null) return;
        if (invisibleProbability > 0 && GameRandom.Range(0, 100) < invisibleProbability)
            spriteRenderer.Color = new Color(0f, 0f, 0f, 0f);
        else if (colors.Length > 0)
            spriteRenderer.Color = colors[GameRandom.Range(0, colors.Length)];
    }
}
