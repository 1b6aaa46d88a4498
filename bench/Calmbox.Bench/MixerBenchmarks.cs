using BenchmarkDotNet.Attributes;
using Calmbox.Engine;

namespace Calmbox.Bench;

/// <summary>
/// The cost of one audio block (512 samples, 11.6 ms of sound) from the mixer with 32 voices playing, some at other
/// pitches, through the master bus and limiter. The device thread runs this; it must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private readonly AudioMixer _mixer = new();
    private readonly float[] _block = new float[512];

    [GlobalSetup]
    public void Setup()
    {
        // Everything loops so the same 32 voices play however long the benchmark runs.
        _mixer.Start(new Voice(Synth.Song(32f), 0.35f, 1f, true, null));
        for (int i = 0; i < 31; i++)
        {
            var clip = (i % 3) switch
            {
                0 => Synth.Pop(0.8f + 0.02f * i),
                1 => Synth.Chime(300f + 25f * i),
                _ => Synth.Note(Synth.NoteFrequency(48 + i), Instrument.Pluck, 1f),
            };
            _mixer.Start(new Voice(clip, 0.7f, i % 2 == 0 ? 1f : 1.07f, true, null));
        }
        _mixer.Render(_block);
    }

    [Benchmark(Description = "Mixer: one 512-sample block, 32 voices")]
    public void RenderBlock() => _mixer.Render(_block);
}
