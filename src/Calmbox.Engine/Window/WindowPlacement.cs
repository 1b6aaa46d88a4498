using System.Globalization;

namespace Calmbox.Engine;

/// <summary>
/// The desktop window as the player left it: position and size (of the window, not full screen), the monitor
/// it was on and whether it was full screen. Kept in the preferences between launches.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, int Monitor, bool FullScreen)
{
    public const string Key = "window.placement";

    /// <summary>How much of the window's top strip must lie on its monitor to be restored there (enough to grab it).</summary>
    public const int GrabWidth = 120, GrabHeight = 40;

    public const int MinWidth = 160, MinHeight = 240;

    /// <summary>
    /// Where to open the window: the saved place when its monitor still exists and the window's top strip lies on
    /// that monitor; otherwise centred on the first monitor. The size never exceeds the chosen monitor.
    /// </summary>
    public WindowPlacement PlaceOn(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        bool known = Monitor >= 0 && Monitor < monitors.Count;
        var area = known ? monitors[Monitor] : monitors[0];
        int w = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, area.Width));
        int h = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, area.Height));
        if (known && area.Overlaps(X, Y, w, GrabHeight, Math.Min(GrabWidth, w), GrabHeight))
            return this with { Width = w, Height = h };
        return this with
        {
            X = area.X + (area.Width - w) / 2, Y = area.Y + (area.Height - h) / 2, Width = w, Height = h,
            Monitor = known ? Monitor : 0,
        };
    }

    public string Write() => string.Join(",", new[] { X, Y, Width, Height, Monitor, FullScreen ? 1 : 0 }
        .Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The saved placement, or null when none was saved or the entry cannot be read (said once in the log).</summary>
    public static WindowPlacement Read(Preferences prefs, Log log)
    {
        string text = prefs.GetString(Key);
        if (text.Length == 0) return null;
        var parts = text.Split(',');
        var values = new int[parts.Length];
        bool ok = parts.Length == 6;
        for (int i = 0; ok && i < parts.Length; i++)
            ok = int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]);
        if (ok && values[2] > 0 && values[3] > 0)
            return new WindowPlacement(values[0], values[1], values[2], values[3], values[4], values[5] == 1);
        log.Write($"The saved window place {LogText.Quote(text)} cannot be read; the window opens at its default place");
        prefs.DeleteKey(Key);
        return null;
    }
}
