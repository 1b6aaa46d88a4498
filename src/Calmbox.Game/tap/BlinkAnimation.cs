using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Flips its object's sprite through <see cref="animArray"/>, one picture every <see cref="time"/> seconds, from
/// the start and on each <see cref="statCardAnimation"/>, looping if asked; <see cref="repeatAnimation"/> counts
/// down pictures 13 to 0 on another object. Each call runs beside those already running; switching the component
/// off leaves them running, switching its object off ends them.
/// </summary>
public sealed class BlinkAnimation : Component
{
    public const int CountdownFirst = 13;

    public Sprite[] animArray = Array.Empty<Sprite>();
    public float time = 0.5f;
    public bool loop;

    protected override void Start() => statCardAnimation();

    public void statCardAnimation() => StartSequence(Flip());

    public void repeatAnimation(string name) => StartSequence(Countdown(name));

    private IEnumerator<Wait> Flip()
    {
        var sprite = GetComponent<SpriteRenderer>();
        do
        {
            for (int i = 0; i < animArray.Length; i++)
            {
                yield return Wait.Seconds(time);
                if (sprite != null) sprite.Sprite = animArray[i];
            }
        }
        while (loop && animArray.Length > 0);
    }

    private IEnumerator<Wait> Countdown(string name)
    {
        for (int i = Math.Min(CountdownFirst, animArray.Length - 1); i >= 0; i--)
        {
            yield return Wait.Seconds(time);
            if (Scene.Find(name)?.GetComponent<SpriteRenderer>() is { } target) target.Sprite = animArray[i];
        }
    }
}
