using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The spinners' sound: their own audio source, played again from the start on a push, and kept going
/// while the object has moved since the last look (its transform's change count stands for the changed flag).
/// </summary>
internal sealed class TurnSound
{
    private int _seenVersion = -1;

    public void Restart(Component owner)
    {
        var source = owner.GetComponent<AudioSource>();
        if (source == null) return;
        source.Stop();
        source.Play();
    }

    public void WhileTurning(Component owner, bool allowed)
    {
        int version = owner.Transform.Version;
        if (_seenVersion < 0) _seenVersion = version;
        if (version == _seenVersion || !allowed) return;
        var source = owner.GetComponent<AudioSource>();
        if (source != null && !source.IsPlaying) source.Play();
        _seenVersion = version;
    }
}
