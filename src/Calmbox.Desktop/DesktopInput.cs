using System.Numerics;
using System.Text;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// Feeds the mouse and keyboard into the engine's input once a frame. The left button is the first
/// finger; holding the right button adds a second finger mirrored through the picture's centre, so
/// pinch and two-finger toys can be tried with one mouse. Each Space press while the left button is held
/// puts one more finger down beside the pointer (up to ten in all), for the many-finger toys; they all lift
/// with the button. The arrow keys tilt the "device". Presses and releases shorter than a frame are queued
/// (see <see cref="PressQueue"/>), so none is lost.
/// </summary>
internal sealed class DesktopInput
{
    /// <summary>How far an arrow key tilts, in g, and how fast the tilt follows (per second).</summary>
    internal const float TiltReach = 0.7f;
    private const float TiltFollow = 8f;

    private readonly StringBuilder _typed = new();
    private readonly bool[] _held = new bool[Enum.GetValues<Key>().Length];
    private Vector3 _tilt = new(0, -1, 0);
    /// <summary>Fingers added with Space, as ids 2 and up; with the pointer, at most ten fingers.</summary>
    private const int MaxSpaceFingers = 9;
    private int _spaceFingers;

    private readonly PressQueue _left = new(), _right = new();
    private readonly PressQueue[] _keys = Enum.GetValues<Key>().Select(_ => new PressQueue()).ToArray();
    private readonly RawButtons _raw = RawButtons.TryOpen();
    /// <summary>Frames the library's button state has disagreed with the raw events, per button.</summary>
    private int _leftDisagrees, _rightDisagrees;

    /// <summary>Frames a raw event may come after the library saw its change, before the library's state is believed.</summary>
    private const int RawLag = 3;

    public void Feed(Input input, Letterbox picture, float dt, KeyPresses presses)
    {
        var pointer = picture.WindowToPicture(GetMousePosition());
        bool left = NextButton(_left, MouseButton.Left, ref _leftDisagrees);
        bool right = NextButton(_right, MouseButton.Right, ref _rightDisagrees);
        input.SetPointer(pointer, left);
        input.SetExtraFinger(1, right ? picture.Size - pointer : null);
        FeedSpaceFingers(input, pointer, left, presses.Times(KeyboardKey.Space));

        // Every press in the library's queue, then the keys' state now: a press released before this frame is
        // down for one frame and up the next. Two raylib keys may drive one engine key (Enter and the keypad's Enter).
        for (int i = 0; i < presses.Count; i++)
            foreach (var (raylibKey, key) in KeyMap.Pairs)
                if (raylibKey == presses[i]) _keys[(int)key].Press();
        Array.Clear(_held);
        foreach (var (raylibKey, key) in KeyMap.Pairs) _held[(int)key] |= IsKeyDown(raylibKey);
        foreach (var (_, key) in KeyMap.Pairs)
        {
            _keys[(int)key].Settle(_held[(int)key]);
            input.SetKey(key, _keys[(int)key].Next());
        }
        FeedTilt(input, dt);

        float wheel = GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel);

        _typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c >= 32) _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) input.AddText(_typed.ToString());
    }

    /// <summary>
    /// The button for this frame, from the raw events when there are any (every press, however short); the library's
    /// per-frame state is believed only when it has disagreed for a few frames (raw events missing altogether).
    /// </summary>
    private bool NextButton(PressQueue queue, MouseButton button, ref int disagrees)
    {
        if (button == MouseButton.Left) _raw?.Read(_left, _right, IsCursorOnScreen());
        bool down = IsMouseButtonDown(button);
        if (_raw == null) queue.Settle(down);
        bool next = queue.Next();
        disagrees = next == down ? 0 : disagrees + 1;
        if (disagrees >= RawLag) queue.Settle(down);
        return next;
    }

    private void FeedSpaceFingers(Input input, Vector2 pointer, bool left, int spacePresses)
    {
        if (!left) _spaceFingers = 0;
        else _spaceFingers = Math.Min(MaxSpaceFingers, _spaceFingers + spacePresses);
        for (int i = 0; i < MaxSpaceFingers; i++)
        {
            float angle = i * 0.7f;
            var beside = pointer + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (40f + 12f * i);
            input.SetExtraFinger(2 + i, i < _spaceFingers ? beside : null);
        }
    }

    private void FeedTilt(Input input, float dt)
    {
        float x = Axis(KeyboardKey.Right, KeyboardKey.Left), y = Axis(KeyboardKey.Up, KeyboardKey.Down);
        var target = new Vector3(x * TiltReach, -1f + y * TiltReach, 0f);
        _tilt = Vector3.Lerp(_tilt, target, 1f - MathF.Exp(-TiltFollow * dt));
        input.SetTilt(_tilt);
    }

    private static float Axis(KeyboardKey plus, KeyboardKey minus) =>
        (IsKeyDown(plus) ? 1f : 0f) - (IsKeyDown(minus) ? 1f : 0f);
}
