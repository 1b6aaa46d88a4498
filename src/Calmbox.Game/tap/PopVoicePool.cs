using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A few more voices beside the scene's pop sound "Bal". Its tap components play "Bal" only while it is silent,
/// so quick taps would go unheard; every tap that did not start "Bal" itself is answered here instead.
/// </summary>
public sealed class PopVoicePool : Component
{
    public const int Voices = 3;

    private AudioSource _main;
    private readonly AudioSource[] _voices = new AudioSource[Voices];
    private int _mainClaimedFrame = -1;

    /// <summary>Gives the scene's "Bal" its pool: voices with its clip and volume, on children of its object.</summary>
    public static PopVoicePool On(AudioSource main)
    {
        var pool = main.GameObject.AddComponent<PopVoicePool>();
        pool._main = main;
        for (int i = 0; i < Voices; i++)
        {
            var voice = main.GameObject.CreateChild($"{main.GameObject.Name} voice {i + 1}").AddComponent<AudioSource>();
            (voice.Clip, voice.Volume) = (main.Clip, main.Volume);
            pool._voices[i] = voice;
        }
        return pool;
    }

    /// <summary>A tap just happened (after its component's own rule ran): sound it, unless "Bal" just started for it.</summary>
    public void Answer()
    {
        int frame = Time.FrameCount;
        if (_main.IsPlaying && _main.PlaybackTime == 0f && _mainClaimedFrame != frame)
        {
            _mainClaimedFrame = frame; // "Bal" started this frame: it is this tap's sound
            return;
        }
        var voice = Freest();
        voice.Pitch = GameRandom.Range(0.93f, 1.07f); // a run of quick pops is not one sound repeated
        voice.Play();
    }

    // A silent voice, else the one furthest through its sound.
    private AudioSource Freest()
    {
        var best = _voices[0];
        foreach (var voice in _voices)
        {
            if (!voice.IsPlaying) return voice;
            if (voice.PlaybackTime > best.PlaybackTime) best = voice;
        }
        return best;
    }
}
