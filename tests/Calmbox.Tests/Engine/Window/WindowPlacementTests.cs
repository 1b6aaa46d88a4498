/*
 * Checks where a saved window placement reopens on the monitors present now, and how it is stored
 * as text in the preferences. PlaceOn takes the saved values and the monitor list and returns a
 * placement that can be seen and grabbed. Read returns null for a missing or unreadable entry, and
 * an unreadable one is logged and removed.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Window;

public class WindowPlacementTests
{
    /// <summary>
    /// The left monitor has negative x positions, so a negative x on its own must not count as off
    /// screen.
    /// </summary>
    private static readonly MonitorArea Main = new(0, 0, 1920, 1080), Left = new(-1280, 0, 1280, 1024);

    /// <summary>
    /// A window that cannot be grabbed is centred on the main monitor: (1920 - 480) / 2 = 720 and
    /// (1080 - 720) / 2 = 180. Sizes are held between 160 x 240 and the monitor's own. At x 1700,
    /// 220 px still show, so that window stays put. At y -600 its lower 120 px show, but the top
    /// strip does not, so it moves.
    /// </summary>
    public static TheoryData<string, WindowPlacement, MonitorArea[], WindowPlacement> Cases => new()
    {
        { "kept where it was", new(100, 80, 480, 720, 0, false), [Main], new(100, 80, 480, 720, 0, false) },
        { "kept on a second monitor left of the first", new(-900, 50, 480, 720, 1, true), [Main, Left], new(-900, 50, 480, 720, 1, true) },
        { "a little off the edge, still grabbable", new(1700, 60, 480, 720, 0, false), [Main], new(1700, 60, 480, 720, 0, false) },
        { "its monitor is gone", new(-900, 50, 480, 720, 1, false), [Main], new(720, 180, 480, 720, 0, false) },
        { "saved off screen", new(5000, 3000, 480, 720, 0, false), [Main], new(720, 180, 480, 720, 0, false) },
        { "title bar above the top", new(200, -600, 480, 720, 0, false), [Main], new(720, 180, 480, 720, 0, false) },
        { "larger than the monitor", new(0, 0, 3000, 2000, 0, false), [Main], new(0, 0, 1920, 1080, 0, false) },
        { "absurdly small", new(10, 10, 1, 1, 0, false), [Main], new(10, 10, 160, 240, 0, false) },
        { "near the largest position, where adding the width wraps", new(int.MaxValue - 100, 100, 480, 720, 0, false), [Main], new(720, 180, 480, 720, 0, false) },
        { "at the largest position and height", new(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, 0, false), [Main], new(0, 0, 1920, 1080, 0, false) },
        { "at the smallest position", new(int.MinValue, int.MinValue, 480, 720, 0, false), [Main], new(720, 180, 480, 720, 0, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OpensOnlyWhereTheWindowCanBeSeenAndGrabbed(string _, WindowPlacement saved, MonitorArea[] monitors, WindowPlacement expected)
    {
        var placed = saved.PlaceOn(monitors);
        Assert.Equal(expected, placed);
        var area = monitors[placed.Monitor];
        // Tests only the strip along the window's top, GrabHeight tall, since that is the part a
        // user drags. A window with just its lower half on screen would fail.
        Assert.True(area.Overlaps(placed.X, placed.Y, placed.Width, WindowPlacement.GrabHeight, WindowPlacement.GrabWidth, WindowPlacement.GrabHeight));
    }

    [Fact]
    public void SurvivesTheStoreAndAnUnreadableEntryIsDroppedWithOneLine()
    {
        var prefs = Preferences.InMemory();
        var log = new Log();
        // An empty store gives null without a log line, which the empty log further down confirms.
        Assert.Null(WindowPlacement.Read(prefs, log));
        var saved = new WindowPlacement(-40, 12, 600, 900, 1, true);
        prefs.SetString(WindowPlacement.Key, saved.Write());
        Assert.Equal(saved, WindowPlacement.Read(prefs, log));
        Assert.Empty(log.Lines);

        // One entry with too few numbers, one that is not numeric and one with a negative width.
        foreach (var bad in new[] { "1,2,3", "a,b,c,d,e,f", "0,0,-5,100,0,0" })
        {
            prefs.SetString(WindowPlacement.Key, bad);
            Assert.Null(WindowPlacement.Read(prefs, log));
            Assert.Null(WindowPlacement.Read(prefs, log)); // removed: said once
        }
        // Six reads of three bad entries give three lines, one for each entry.
        Assert.Equal(3, log.Lines.Count);
    }
}
