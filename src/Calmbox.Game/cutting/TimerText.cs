using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Shows the seconds since the scene opened as mm:ss on its object's label, rewritten only when it changes.</summary>
public sealed class TimerText : Component
{
    /// <summary>Texts made ahead, so the first hour's frames build no strings; later ones are made as they come.</summary>
    private static readonly string[] FirstHour = Enumerable.Range(0, 3600).Select(Format).ToArray();
    private int _shown = -1;

    private static string Format(int seconds) => $"{Math.Min(seconds / 60, 99):00}:{seconds % 60:00}";

    protected override void Update()
    {
        int seconds = (int)Time.TimeSinceSceneLoad;
        if (seconds == _shown) return;
        _shown = seconds;
        var label = GetComponent<Text>();
        if (label != null) label.Value = seconds < FirstHour.Length ? FirstHour[seconds] : Format(seconds);
    }
}
