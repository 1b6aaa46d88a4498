using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.UI;

/// <summary>Pointer gestures in screen pixels for driving UI tests.</summary>
internal static class UiGestures
{
    public static Vector2 Center(Component element) => element.GetComponent<RectTransform>().GetScreenRect().Center;

    /// <summary>Presses at from, moves in even steps to to over the given frames, and keeps holding.</summary>
    public static void PressAndDrag(this TestGame t, Vector2 from, Vector2 to, int frames)
    {
        t.Press(from);
        for (int i = 1; i <= frames; i++)
        {
            t.PointerAt(Vector2.Lerp(from, to, i / (float)frames), true);
            t.Step();
        }
    }

    /// <summary>Holds still for some frames, then releases.</summary>
    public static void HoldThenRelease(this TestGame t, int frames)
    {
        t.Frames(frames);
        t.Release();
    }
}
