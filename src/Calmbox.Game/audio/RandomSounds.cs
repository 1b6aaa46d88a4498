using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Every half second picks one of its clips and, while its object's source is idle, puts that clip in it, so
/// whatever plays the source next plays a different sound (a wind chime's tubes). It never plays by itself.
/// </summary>
public sealed class RandomSounds : Component
{
    public const float Interval = 0.5f;

    public AudioClip[] Rand;
    /// <summary>The index picked last.</summary>
    public int X;

    private AudioSource _source;

    protected override void Start()
    {
        _source = GetComponent<AudioSource>();
        if (Rand is { Length: > 0 }) StartSequence(Cycle());
    }

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            X = GameRandom.Range(0, Rand.Length);
            yield return Wait.Seconds(Interval);
            if (_source != null && !_source.IsPlaying) _source.Clip = Rand[X];
        }
    }
}
