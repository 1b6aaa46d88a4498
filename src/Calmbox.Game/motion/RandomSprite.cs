using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Gives its object's sprite a random picture from <see cref="sprites"/> when it starts.</summary>
public sealed class RandomSprite : Component
{
    public Sprite[] sprites;

    protected override void Start() => Apply();

    public void Apply()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer != null && sprites is { Length: > 0 }) renderer.Sprite = sprites[GameRandom.Range(0, sprites.Length)];
    }
}
