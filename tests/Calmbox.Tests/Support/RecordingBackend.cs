using Calmbox.Engine;

namespace Calmbox.Tests.Support;

/// <summary>A device that writes down what the game asked of it, one line a call ("start pop", "stop pop", ...).</summary>
public sealed class RecordingBackend : IAudioBackend
{
    public readonly List<string> Calls = new();
    public void Start(Voice v) => Calls.Add($"start {v.Clip.Name}");
    public void Stop(Voice v) => Calls.Add($"stop {v.Clip.Name}");
    public void Changed(Voice v) => Calls.Add($"changed {v.Clip.Name}");
    public float MasterVolume { set => Calls.Add($"master {value}"); }

    public int Count(string call) => Calls.Count(c => c == call);
}
