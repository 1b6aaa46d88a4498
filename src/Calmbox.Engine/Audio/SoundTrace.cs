using System.Globalization;

namespace Calmbox.Engine;

/// <summary>
/// Writes one line per voice started and stopped, so a scripted run shows whether a press made a sound:
/// "Sound start frame 42 clip "pop" role Tap volume 0.80 pitch 1.00 source "Bubble 3"". Works without a device,
/// since voices play on the game clock either way.
/// </summary>
public sealed class SoundTrace : IVoiceWatcher
{
    private readonly GameTime _time;
    private readonly TextWriter _writer;

    public SoundTrace(GameTime time, TextWriter writer)
    {
        _time = time;
        _writer = writer;
    }

    /// <summary>Starts tracing the game's sounds to the writer.</summary>
    public static SoundTrace Attach(Game game, TextWriter writer)
    {
        var trace = new SoundTrace(game.Time, writer);
        game.Audio.Watcher = trace;
        return trace;
    }

    public void Started(Voice voice) => Write("start", voice);

    public void Stopped(Voice voice) => Write("stop", voice);

    private void Write(string what, Voice voice)
    {
        var source = voice.Source;
        string owner = source is null ? "(at a point)" : source.GameObject is { } holder ? holder.Name : "(gone)";
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Sound {what} frame {_time.FrameCount} clip \"{voice.Clip?.Name}\" role {voice.Clip?.Role} volume {voice.Volume:0.00} pitch {voice.Pitch:0.00} source \"{owner}\"{(voice.Loop ? " loop" : "")}"));
    }
}
