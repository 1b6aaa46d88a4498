using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Shows the seconds since the scene opened as mm:ss on its object's label, rewritten only when it changes.</summary>
public sealed class TimerText : Component
{
    private static readonly string[] Pairs = Enumerable.Range(0, 100).Select(i => i.ToString("00")).ToArray();
    private readonly Dictionary<int, string> _texts = new();
    private int _shown = -1;

    protected override void Update()
    {
        int seconds = (int)Time.TimeSinceSceneLoad;
        if (seconds == _shown) return;
        _shown = seconds;
        var label = GetComponent<Text>();
        if (label == null) return;
        // Cached per second shown, so a steady frame builds no new string.
        if (!_texts.TryGetValue(seconds, out var text))
            _texts[seconds] = text = Pairs[Math.Min(seconds / 60, 99)] + ":" + Pairs[seconds % 60];
        label.Value = text;
    }
}
