namespace Calmbox.Engine;

/// <summary>
/// The running game: clock, input, log, preferences, services and the scene manager. The host calls
/// <see cref="Step"/> once per frame with the frame's duration; nothing here touches a window.
/// </summary>
public sealed class Game
{
    public Game(BuildList build, Preferences prefs = null)
    {
        Prefs = prefs ?? Preferences.InMemory();
        Services = new Services(Prefs, Log, Time);
        Scenes = new SceneManager(this, build);
    }

    public GameTime Time { get; } = new();
    public Input Input { get; } = new();
    public Log Log { get; } = new();
    public Screen Screen { get; } = new();
    public Preferences Prefs { get; }
    public SceneManager Scenes { get; }
    public Services Services { get; }
    public AudioOutput Audio { get; } = new();

    /// <summary>Global 2D gravity; a scene's physics world follows it every step.</summary>
    public System.Numerics.Vector2 Gravity2D { get; set; } = new(0, -9.81f);

    /// <summary>Global 3D gravity.</summary>
    public System.Numerics.Vector3 Gravity3D { get; set; } = new(0, -9.81f, 0);

    /// <summary>When true, an exception in a component stops the frame (tests); otherwise it is logged.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>Set when something asked the application to quit.</summary>
    public bool QuitRequested { get; private set; }

    public Scene ActiveScene => Scenes.Active;

    /// <summary>True while the host window is in the background.</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>
    /// The host reports the window going to the background or back; every active component of the
    /// scene that handles it is told once per change.
    /// </summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == IsApplicationPaused) return;
        IsApplicationPaused = paused;
        var scene = Scenes.Active;
        if (scene == null) return;
        foreach (var handler in scene.FindObjectsOfType<IApplicationPauseHandler>())
            if (handler is Component c && c.IsActiveAndEnabled) scene.Safe(c, paused, TellPause);
    }

    // Static, so no closure is built on the calls (every frame) that change nothing.
    private static readonly Action<Component, bool> TellPause = static (x, paused) => ((IApplicationPauseHandler)x).OnApplicationPause(paused);

    public void Quit()
    {
        QuitRequested = true;
        Log.Write("Quit requested");
    }

    /// <summary>
    /// Builds a requested scene now rather than at the start of the next <see cref="Step"/>. Nothing in a build
    /// touches the window, so a host may call this on a worker thread while it opens its window, as long as
    /// nothing else uses the game until it returns.
    /// </summary>
    public void LoadPendingScene() => Scenes.ApplyPendingLoad();

    /// <summary>Runs one frame of the given duration in seconds.</summary>
    public void Step(float seconds)
    {
        Scenes.ApplyPendingLoad();
        Time.Advance(seconds);
        Input.BeginFrame();
        Services.Update(Time, Input, Screen);
        if (Services.BlocksInput) Input.BlockPointer();
        Scenes.Active?.Tick(Time.DeltaTime);
        Audio.Advance(Time.DeltaTime);
        Prefs.Save();
    }
}
