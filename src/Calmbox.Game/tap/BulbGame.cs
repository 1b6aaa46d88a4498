using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The light-bulb wall: clears the shared score, shows it every frame, and hangs a bulb at a random spot
/// each time its lamp control calls <see cref="New"/>; it spawns nothing by itself.
/// </summary>
public sealed class BulbGame : Component
{
    public const int Templates = 5;
    public const float HalfWidth = 2.5f, HalfHeight = 3.4f;

    public GameObject[] Player_;

    private readonly CounterText _counter = new();

    protected override void Start()
    {
        GameManager.Instance.Score = 0;
        GameManager.Instance.bubbleBrusted = 0;
        StartSequence(GenerateBulbs());
    }

    protected override void Update() => _counter.Show(Scene, GameManager.Instance.Score);

    /// <summary>Waits a tenth of a second for each template and does nothing else.</summary>
    public IEnumerator<Wait> GenerateBulbs()
    {
        for (int i = 0; i < (Player_?.Length ?? 0); i++) yield return Wait.Seconds(0.1f);
    }

    public GameObject New()
    {
        var template = Player_[GameRandom.Range(0, Templates)];
        float x = GameRandom.Range(-HalfWidth, HalfWidth);
        float y = GameRandom.Range(-HalfHeight, HalfHeight);
        var bulb = Instantiate(template, new Vector3(x, y, 0f), Quaternion.Identity);
        bulb.GetComponent<AudioSource>()?.Play();
        return bulb;
    }
}
