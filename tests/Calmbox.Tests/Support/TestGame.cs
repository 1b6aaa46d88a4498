using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Support;

/// <summary>Drives a headless game frame by frame with a fixed 60 Hz clock and simulated input.</summary>
public sealed class TestGame
{
    public const float Frame = 1f / 60f;

    public TestGame(BuildList build = null, Preferences prefs = null)
    {
        Game = new Game(build ?? new BuildList(), prefs) { RethrowErrors = true };
    }

    public Game Game { get; }
    public Scene Scene => Game.ActiveScene;
    public Input Input => Game.Input;

    /// <summary>A game showing one scene built by the given action, after its first frame.</summary>
    public static TestGame With(Action<Scene> build, Preferences prefs = null)
    {
        var t = new TestGame(null, prefs);
        t.Game.Scenes.LoadUnlisted("Test", build);
        t.Step();
        return t;
    }

    /// <summary>The game's own build showing one of its scenes, the pointer resting up in a corner, after three frames.</summary>
    public static TestGame Open(string scene)
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        t.PointerAt(new Vector2(2, 2), false);
        t.Frames(3);
        return t;
    }

    public void Step(float seconds = Frame) => Game.Step(seconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Step();
    }

    /// <summary>Advances by whole frames until at least the given seconds have passed.</summary>
    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-4f);
        Frames(frames);
    }

    public void PointerAt(Vector2 screen, bool down) => Input.SetPointer(screen, down);

    /// <summary>Presses at a screen point for one frame.</summary>
    public void Press(Vector2 screen)
    {
        Input.SetPointer(screen, true);
        Step();
    }

    public void Release()
    {
        Input.SetPointer(Input.PointerPosition, false);
        Step();
    }

    /// <summary>Press, then release on the next frame.</summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release();
    }

    public void TapKey(Key key)
    {
        Input.SetKey(key, true);
        Step();
        Input.SetKey(key, false);
        Step();
    }

    /// <summary>Screen point of a world point through the scene's main camera.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Scene.MainCamera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
