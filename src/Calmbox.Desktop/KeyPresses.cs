using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// The keys pressed since the last frame, in order, from the window library's queue of presses (which, unlike its
/// per-frame key state, keeps a press released before the frame ended). Read once a frame, before anything asks.
/// </summary>
internal sealed class KeyPresses
{
    private readonly KeyboardKey[] _keys = new KeyboardKey[64];

    public int Count { get; private set; }

    public KeyboardKey this[int index] => _keys[index];

    public void Read()
    {
        Count = 0;
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
            if (Count < _keys.Length) _keys[Count++] = (KeyboardKey)key;
    }

    /// <summary>How many times the key was pressed since the last frame.</summary>
    public int Times(KeyboardKey key)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
            if (_keys[i] == key) n++;
        return n;
    }

    /// <summary>
    /// Keeps the window library from acting on F12 itself: when, reading the new events at the end of a frame, it
    /// sees F12 go down, it writes its own "screenshotNNN.png" into the current folder, counting from 000 at each
    /// launch, over whatever has that name. Marked down just before the frame ends, the key was already down when
    /// the events come, so it never sees it go down. The game reads F12 from the queue of presses, which the
    /// library fills from the events themselves. Call it every frame, just before EndDrawing.
    /// </summary>
    public static void HideF12FromTheLibrary()
    {
        var down = new AutomationEvent { Type = KeyDownEvent };
        unsafe { down.Params[0] = (int)KeyboardKey.F12; }
        PlayAutomationEvent(down);
    }

    /// <summary>The library's automation event "INPUT_KEY_DOWN".</summary>
    private const uint KeyDownEvent = 2;
}
