using System.Diagnostics;
using Calmbox.Desktop;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Bench;

/// <summary>
/// The windowed game as the player runs it (its own frame loop: input, pause check, step, picture, overlays, F9's ring
/// and memory upkeep), unthrottled, with preferences in memory and the log echoed nowhere, for the windowed benchmarks.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private readonly DesktopApp _app;
    private InputScript _script;
    private int _frame;

    private GameWindow(Game game, DesktopApp app)
    {
        Game = game;
        _app = app;
    }

    public Game Game { get; }

    /// <summary>The frames played of the current script.</summary>
    public int FrameNumber => _frame;

    /// <summary>Opens a window of the given size showing the scene; null when there is no display.</summary>
    public static GameWindow Open(string size, string scene)
    {
        if (!Display.IsAvailable()) return null;
        var options = AppOptions.Parse(["--frames", InputScript.MaxFrame.ToString(), "--size", size], out var error)
            ?? throw new ArgumentException(error);
        var game = new Game(GameBuild.Create(), Preferences.InMemory());
        game.Log.LineWritten += new ConsoleLogEcho(() => game.Time.RealTime, new ConsoleOutput(TextWriter.Null)).Write;
        GameBuild.Configure(game);
        game.Scenes.Load(scene);
        var app = new DesktopApp(game, options, null);
        app.Open();
        app.Unthrottled = true;
        return new GameWindow(game, app);
    }

    /// <summary>Loads a scene (at the next frame) and starts its script from frame 1.</summary>
    public void Load(string scene, InputScript script)
    {
        if (Game.Scenes.ActiveName != scene) Game.Scenes.Load(scene);
        Play(script);
    }

    /// <summary>Starts a new script from frame 1 in the scene showing.</summary>
    public void Play(InputScript script)
    {
        _script = script;
        _app.Script = script;
        _frame = 0;
    }

    /// <summary>One frame of the game's own loop; returns its milliseconds, buffer swap included.</summary>
    public double Frame()
    {
        long start = Stopwatch.GetTimestamp();
        _app.Frame(++_frame);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Plays the script's next frame without drawing it (the engine step only), for long stretches of play whose
    /// drawing is not being measured.
    /// </summary>
    public void StepOnly()
    {
        _script.Apply(++_frame, Game.Input, new System.Numerics.Vector2(Game.Screen.Width, Game.Screen.Height));
        Game.Step(AppOptions.FixedFrameSeconds);
    }

    public void Dispose() => _app.Close();
}
