using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Fades the picture of its first child in, slowly, a moment after the scene opens.</summary>
public sealed class ChildFade : Component
{
    public const float Delay = 1.5f;
    public const float Seconds = 5f;

    protected override void Start()
    {
        if (Transform.ChildCount == 0 || Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() is not { } sprite) return;
        sprite.TweenAlpha(1f, Seconds).SetDelay(Delay);
    }
}
