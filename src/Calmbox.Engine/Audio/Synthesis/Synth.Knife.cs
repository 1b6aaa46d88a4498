namespace Calmbox.Engine;

public static partial class Synth
{
    /// <summary>A countdown: one small tick at the start of each second, seamless when looped.</summary>
    public static AudioClip Countdown() => Loop("countdown", ClipRole.Tap, () =>
    {
        var second = Dsp.Buffer(1f);
        Dsp.Mix(second, Tick().Samples, 0);
        return second;
    });
}
