using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// The window between launches and while the player is away: restores the saved place, size and full screen
/// (only on a monitor that still exists), sizes a first window by the monitor's scale, gives the
/// window its painted icon, and mutes while another window has the focus (the "window.muteWhenAway" setting,
/// on unless set to 0). Runs only for a player at the window; scripted and fixed-length runs keep their size.
/// </summary>
internal sealed class WindowMemory
{
    public const string MuteWhenAwayKey = "window.muteWhenAway";

    private readonly Game _game;
    private readonly bool _remembers, _player;
    private int _x, _y, _width, _height, _monitor;

    public WindowMemory(Game game, AppOptions options, bool player)
    {
        _game = game;
        _player = player;
        _remembers = player && !options.SizeGiven;
    }

    /// <summary>Call once, right after the window opened.</summary>
    public void Restore()
    {
        SetIcon();
        if (_player) _game.Audio.Muted = SoundsButton.IsMuted(_game.Prefs); // the sound switch as the player left it
        if (!_remembers) return;
        var saved = WindowPlacement.Read(_game.Prefs, _game.Log);
        var monitors = Monitors();
        if (saved == null)
        {
            // A first launch on a high-density monitor opens at the same size to the eye, not half of it.
            var scale = GetWindowScaleDPI();
            if (scale.X > 1.01f && monitors.Count > 0)
            {
                var area = monitors[Math.Clamp(GetCurrentMonitor(), 0, monitors.Count - 1)];
                SetWindowSize(Math.Min((int)(GetScreenWidth() * scale.X), area.Width), Math.Min((int)(GetScreenHeight() * scale.Y), area.Height));
            }
            Track();
            return;
        }
        var placed = saved.PlaceOn(monitors);
        Place(placed);
        Track();
        if (placed.FullScreen) ToggleBorderlessWindowed();
    }

    /// <summary>Once a frame: notes the window's place while it is not full screen, and mutes while away.</summary>
    public void Update()
    {
        if (_remembers && !IsFullScreen()) Track();
        bool muteAway = _player && _game.Prefs.GetInt(MuteWhenAwayKey, 1) != 0;
        _game.Audio.Away = muteAway && !IsWindowFocused();
    }

    /// <summary>Call before the window closes.</summary>
    public void Save()
    {
        if (!_remembers) return;
        var placement = new WindowPlacement(_x, _y, _width, _height, _monitor, IsFullScreen());
        _game.Prefs.SetString(WindowPlacement.Key, placement.Write());
        _game.Prefs.Save();
    }

    private static bool IsFullScreen() => IsWindowState(ConfigFlags.BorderlessWindowMode) || IsWindowFullscreen();

    private void Track()
    {
        var at = GetWindowPosition();
        (_x, _y, _width, _height, _monitor) = ((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight(), GetCurrentMonitor());
    }

    private static void Place(WindowPlacement p)
    {
        SetWindowSize(p.Width, p.Height);
        SetWindowPosition(p.X, p.Y);
    }

    private static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        for (int i = 0; i < GetMonitorCount(); i++)
        {
            Vector2 at = GetMonitorPosition(i);
            list.Add(new MonitorArea((int)at.X, (int)at.Y, GetMonitorWidth(i), GetMonitorHeight(i)));
        }
        return list;
    }

    private static unsafe void SetIcon()
    {
        var icon = ShellArt.AppIcon();
        fixed (byte* data = icon.Rgba)
        {
            var image = new Raylib_cs.Image { Data = data, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            SetWindowIcon(image); // copied by the window system
        }
    }
}
