using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The design the spawn-on-tap toys share: from a first delay on, at a fixed interval, clone one of the
/// first few templates at a random x and a whole-number start y, glide it along y to its target over a
/// whole number of seconds, and remove it six seconds after it was made. Clears the shared score when it
/// starts and shows it on "TextMesh" every frame.
/// </summary>
public abstract class TapSpawner : Component
{
    public const float HalfWidth = 2.5f, Lifetime = 6f;

    /// <summary>The templates; only the first <see cref="Plan.Templates"/> are drawn.</summary>
    public GameObject[] Player_;

    private readonly CounterText _counter = new();

    /// <summary>The numbers of one toy. Integer ranges include the first bound and exclude the second (see <see cref="GameRandom.Range(int, int)"/>).</summary>
    public readonly record struct Plan(int Templates, float FirstDelay, float Interval, int StartYFrom, int StartYTo, float TargetY, int TravelFrom, int TravelTo);

    protected abstract Plan Numbers { get; }

    /// <summary>Made by <see cref="New"/>, for the scene's own touches (a wobble, a turn...).</summary>
    public event Action<GameObject> Spawned;

    protected override void Start()
    {
        GameManager.Instance.Score = 0;
        StartSequence(Spawn());
    }

    protected override void Update() => _counter.Show(Scene, GameManager.Instance.Score);

    public GameObject New()
    {
        var plan = Numbers;
        var template = Player_[GameRandom.Range(0, plan.Templates)];
        float x = GameRandom.Range(-HalfWidth, HalfWidth);
        int y = GameRandom.Range(plan.StartYFrom, plan.StartYTo);
        var clone = Instantiate(template, new Vector3(x, y, 0f), Quaternion.Identity);
        clone.Transform.TweenPositionY(plan.TargetY, GameRandom.Range(plan.TravelFrom, plan.TravelTo));
        Destroy(clone, Lifetime);
        Spawned?.Invoke(clone);
        return clone;
    }

    private IEnumerator<Wait> Spawn()
    {
        var plan = Numbers;
        yield return Wait.Seconds(plan.FirstDelay);
        while (true)
        {
            New();
            yield return Wait.Seconds(plan.Interval);
        }
    }

}
