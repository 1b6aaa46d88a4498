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
    /// Keeps the window library from acting on F12 itself: when it sees F12 pressed this frame it writes its own
    /// "screenshotNNN.png" into the current folder, counting from 000 at each launch, over whatever has that name.
    /// Marking the key up before the frame ends hides the press from it; the game reads F12 from the queue.
    /// </summary>
    public static void HideF12FromTheLibrary()
    {
        if (!IsKeyDown(KeyboardKey.F12)) return;
        var up = new AutomationEvent { Type = KeyUpEvent };
        unsafe { up.Params[0] = (int)KeyboardKey.F12; }
        PlayAutomationEvent(up);
    }

    /// <summary>The library's automation event "INPUT_KEY_UP".</summary>
    private const uint KeyUpEvent = 1;
}
