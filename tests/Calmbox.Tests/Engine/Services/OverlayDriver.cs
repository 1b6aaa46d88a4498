/*
 * Stands in for the engine's frame loop when a service is tested alone. Pointer changes are set
 * first, and the next Step turns them into that frame's input before calling the update.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Services;

/// <summary>Runs a service's frame update at 60 Hz on a 480 x 720 screen, reading input as the engine would.</summary>
internal sealed class OverlayDriver
{
    public const float Frame = 1f / 60f;

    private readonly Action<GameTime, Input, Screen> _update;

    public OverlayDriver(Action<GameTime, Input, Screen> update) => _update = update;

    public GameTime Time { get; } = new();
    public Input Input { get; } = new();
    public Screen Screen { get; } = new();

    public void Step(float seconds = Frame)
    {
        Time.Advance(seconds);
        Input.BeginFrame();
        _update(Time, Input, Screen);
    }

    public void Seconds(float seconds)
    {
        // The small margin keeps float rounding from adding a frame. Any remaining part of a frame
        // runs as a whole one.
        for (float t = 0; t < seconds - 1e-4f; t += Frame) Step();
    }

    public void Press(Vector2 at)
    {
        Input.SetPointer(at, true);
        Step();
    }

    public void Release()
    {
        Input.SetPointer(Input.PointerPosition, false);
        Step();
    }

    /// <summary>
    /// Takes two frames, one for the press and one for the release.
    /// </summary>
    public void Click(Vector2 at)
    {
        Press(at);
        Release();
    }

    public static Vector2 Centre(System.Drawing.RectangleF r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);
}
