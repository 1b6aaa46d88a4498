using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Keeps the sky full: beside the spawner's quick balloons, smaller ones drift up slowly and steadily behind
/// them, made from the same templates, so they pop and count the same way when tapped.
/// </summary>
public sealed class BalloonCrowd : Component
{
    public const float Interval = 1.4f, Travel = 10f, Scale = 0.78f;

    public GameObject[] Templates;

    protected override void Start()
    {
        // A few already on their way, so the sky is never empty while the first quick ones arrive.
        for (int i = 0; i < 4; i++) Launch(-4.5f + i * 2.6f);
        StartSequence(Keep());
    }

    private IEnumerator<Wait> Keep()
    {
        while (true)
        {
            yield return Wait.Seconds(Interval);
            Launch(-6f);
        }
    }

    private void Launch(float fromY)
    {
        if (Templates == null || Templates.Length == 0) return;
        var template = Templates[GameRandom.Range(0, Templates.Length)];
        var balloon = Instantiate(template, new Vector3(GameRandom.Range(-TapSpawner.HalfWidth, TapSpawner.HalfWidth), fromY, 0.5f), Quaternion.Identity);
        balloon.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        if (balloon.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingOrder -= 1; // behind the quick ones
        float seconds = Travel * (6f - fromY) / 12f;
        balloon.Transform.TweenPositionY(6f, seconds).SetEase(Ease.Linear);
        Destroy(balloon, seconds + 0.1f);
    }
}
