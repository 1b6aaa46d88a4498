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
/// with the button. The arrow keys tilt the "device".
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

    public void Feed(Input input, Letterbox picture, float dt)
    {
        var pointer = picture.WindowToPicture(GetMousePosition());
        input.SetPointer(pointer, IsMouseButtonDown(MouseButton.Left));
        input.SetExtraFinger(1, IsMouseButtonDown(MouseButton.Right) ? picture.Size - pointer : null);
        FeedSpaceFingers(input, pointer);

        // Two raylib keys may drive one engine key (Enter and the keypad's Enter): either one holds it. A tap
        // shorter than a frame is still seen as one frame down.
        Array.Clear(_held);
        foreach (var (raylibKey, key) in KeyMap.Pairs) _held[(int)key] |= IsKeyDown(raylibKey) || IsKeyPressed(raylibKey);
        foreach (var (_, key) in KeyMap.Pairs) input.SetKey(key, _held[(int)key]);
        FeedTilt(input, dt);

        float wheel = GetMouseWheelMove();
        if (wheel != 0f) input.AddScroll(wheel);

        _typed.Clear();
        for (int c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c >= 32) _typed.Append(char.ConvertFromUtf32(c));
        if (_typed.Length > 0) input.AddText(_typed.ToString());
    }

    private void FeedSpaceFingers(Input input, Vector2 pointer)
    {
        if (!IsMouseButtonDown(MouseButton.Left)) _spaceFingers = 0;
        else if (IsKeyPressed(KeyboardKey.Space) && _spaceFingers < MaxSpaceFingers) _spaceFingers++;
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
