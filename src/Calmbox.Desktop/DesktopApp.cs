using Calmbox.Engine;
using Calmbox.Toys;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// The windowed game loop: read input into the engine, step it, draw the picture letterboxed in the
/// window at the window's own resolution, then the overlays. F11 toggles full screen, M mutes,
/// F12 saves a screenshot to the pictures folder.
/// </summary>
internal sealed class DesktopApp
{
    private readonly Game _game;
    private readonly AppOptions _options;
    private readonly InputScript _script;
    private readonly DesktopInput _input = new();
    private readonly KeyPresses _presses = new();
    private readonly WorldDrawList _drawList = new();
    private readonly List<UiDrawCommand> _uiCommands = new();
    private readonly NoteOverlay _note = new();
    private readonly SceneMemory _memory = new();
    private int _screenshotsRequested;
    private RaylibAudioBackend _audio;
    private WindowMemory _window;
    private readonly MovingPictureRecorder _recorder = new();
    private bool _movingPictureRequested;

    public DesktopApp(Game game, AppOptions options, InputScript script)
    {
        _game = game;
        _options = options;
        _script = script;
    }

    public int Run()
    {
        StartupClock.Mark("game created");
        // Only a player at the window gets a browser; scripted and fixed-length runs keep the logging opener.
        if (_script == null && _options.Frames == null) _game.Services.Opener = new SystemUrlOpener(_game.Log);
        _targetFps = _game.Time.TargetFrameRate;
        _game.Scenes.SceneLoaded += _ => _memory.SceneLoaded();
        // Neither the fonts' glyphs nor the first scene need the window: both get ready on workers while it opens.
        var glyphs = FontLibrary.Rasterise();
        var firstScene = Task.Run(_game.LoadPendingScene);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: pictures have soft alpha edges, so it changed under 0.1% of the pixels of a frame, and it cost
        // about 80 ms of opening the window and a share of every frame under software GL.
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(_options.Width, _options.Height, "Calmbox");
        SetWindowMinSize(160, 240);
        SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        _memory.WindowOpened();
        _window = new WindowMemory(_game, _options, player: _script == null && _options.Frames == null);
        SetTargetFPS(_targetFps);
        StartupClock.Mark("window open");
        try
        {
            _audio = RaylibAudioBackend.TryOpen();
            StartupClock.Mark("sound open");
            var rasterised = glyphs.GetAwaiter().GetResult();
            StartupClock.Mark("glyphs rasterised");
            using var fonts = new FontLibrary(rasterised);
            StartupClock.Mark("fonts loaded");
            using var world = new WorldRenderer(fonts);
            var ui = new UiRenderer(world.Textures, fonts);
            firstScene.GetAwaiter().GetResult(); // the game is the main thread's again from here on
            StartupClock.Mark("first scene built");
            _window.Restore(); // reads the preferences and writes the log, so not while the scene was building
            _game.Audio.Backend = _audio?.Mixer;
            if (_game.Services.Share is ShareStandIn share) share.Capture = new PictureCapture(_game, world, ui);
            return Loop(world, ui, fonts, new ServicesOverlay(fonts));
        }
        finally
        {
            _game.Audio.Backend = null;
            _audio?.Dispose();
            _window.Save();
            CloseWindow();
        }
    }

    private string _lastShareMessage;
    private int _targetFps;

    /// <summary>Tells the player where a shared screenshot went (the share sheet's stand-in).</summary>
    private void ShowShareResult()
    {
        var message = _game.Services.Share.LastMessage;
        if (message == null || ReferenceEquals(message, _lastShareMessage)) return;
        _lastShareMessage = message;
        _note.Show(message);
    }

    private int Loop(WorldRenderer world, UiRenderer ui, FontLibrary fonts, ServicesOverlay services)
    {
        int frame = 0;
        while (!WindowShouldClose() && !_game.QuitRequested && !(frame >= _options.Frames))
        {
            frame++;
            var picture = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
            _game.Screen.Width = picture.Width;
            _game.Screen.Height = picture.Height;
            float dt = _options.FixedStep ? AppOptions.FixedFrameSeconds : GetFrameTime();
            _presses.Read();
            if (_script != null) _script.Apply(frame, _game.Input, picture.Size);
            else _input.Feed(_game.Input, picture, dt, _presses);
            HandleHotkeys();
            _window.Update();
            _game.SetApplicationPaused(IsWindowMinimized());

            _game.Step(dt);
            if (frame == 1) StartupClock.Mark("first frame stepped");
            ShowOrHideCursor();
            ShowShareResult();
            if (_game.Time.TargetFrameRate != _targetFps) SetTargetFPS(_targetFps = _game.Time.TargetFrameRate);
            _drawList.Build(_game.ActiveScene);
            UiDrawList.Build(_game.ActiveScene, _uiCommands);

            world.PrepareMasks(_drawList, picture.Width, picture.Height);
            BeginDrawing();
            ClearBackground(RlColor.Black);
            var shaken = Shaken(picture);
            world.Draw(_drawList, shaken);
            ui.Draw(_uiCommands, shaken);
            FocusRingDrawer.Draw(_game.ActiveScene, shaken);
            services.Draw(_game, picture);
            while (_script != null && _script.TryTakeShot(out var shot))
                if (!SaveRequestedPicture(picture, shot)) return 1;
            if (frame == _options.Frames && _options.ScreenshotPath != null && !SaveRequestedPicture(picture, _options.ScreenshotPath)) return 1;
            if (_screenshotsRequested > 0) SaveUserPicture(picture);
            _recorder.Capture(picture);
            SaveMovingPicture();
            _note.Draw(picture, fonts.Regular);
            KeyPresses.HideF12FromTheLibrary();
            EndDrawing();
            _memory.FrameDrawn();
            if (frame == 1) StartupClock.Mark("first frame shown");
        }
        return 0;
    }

    private void ShowOrHideCursor()
    {
        if (_game.Screen.CursorVisible != IsCursorHidden()) return;
        if (_game.Screen.CursorVisible) ShowCursor();
        else HideCursor();
    }

    /// <summary>The picture moved by the vibration stand-in's shake, if one is running.</summary>
    private Letterbox Shaken(Letterbox picture)
    {
        if (_game.Services.Vibration is not ScreenShake shake) return picture;
        var offset = shake.Offset(_game.Time.RealTime);
        return picture with { X = picture.X + (int)MathF.Round(offset.X), Y = picture.Y - (int)MathF.Round(offset.Y) };
    }

    /// <summary>Each press counts, also two in one frame or one released before the frame began.</summary>
    private void HandleHotkeys()
    {
        for (int i = _presses.Times(KeyboardKey.F11); i > 0; i--) ToggleBorderlessWindowed();
        for (int i = IsTyping() ? 0 : _presses.Times(KeyboardKey.M); i > 0; i--)
        {
            // The same switch as the hub's sound button, so it is remembered between launches.
            bool muted = !_game.Audio.Muted;
            _game.Prefs.SetInt(SoundsButton.Key, muted ? 1 : 0);
            _game.Audio.Muted = muted;
            _note.Show(muted ? "Sound off (M)" : "Sound on (M)");
        }
        // Pictures are taken one a frame, so a quick second press still gets a picture of its own.
        _screenshotsRequested += _presses.Times(KeyboardKey.F12);
        if (_presses.Times(KeyboardKey.F9) > 0) _movingPictureRequested = true;
    }

    /// <summary>True while a text field takes the keys, so an "m" in a toy's name does not mute the game.</summary>
    private bool IsTyping() => _game.ActiveScene?.TryGetModule<UiModule>()?.Selected is InputField { IsFocused: true };

    private bool SaveRequestedPicture(Letterbox picture, string path)
    {
        if (Screenshot.Save(picture, path, out var error))
        {
            ConsoleOutput.Standard.WriteLine($"Saved screenshot {path}");
            return true;
        }
        Console.Error.WriteLine(error);
        return false;
    }

    private void SaveUserPicture(Letterbox picture)
    {
        _screenshotsRequested--;
        var path = Screenshot.NextPicturePath();
        if (Screenshot.Save(picture, path, out var error, replace: false))
        {
            ConsoleOutput.Standard.WriteLine($"Saved screenshot {path}");
            _note.Show($"Picture saved to {ShortPath(path)}");
        }
        else
        {
            Console.Error.WriteLine(error);
            _note.Show("Could not save the picture");
        }
    }

    /// <summary>Starts F9's save of the last seconds and tells the player when it is written.</summary>
    private void SaveMovingPicture()
    {
        if (_movingPictureRequested)
        {
            _movingPictureRequested = false;
            if (_recorder.IsSaving) _note.Show("Still saving the last moving picture");
            else if (_recorder.Save(Screenshot.NextPicturePath(".gif"))) _note.Show("Saving the last 5 seconds...");
        }
        if (!_recorder.TryFinished(out var path, out var error)) return;
        if (path != null)
        {
            ConsoleOutput.Standard.WriteLine($"Saved moving picture {path}");
            _note.Show($"Moving picture saved to {ShortPath(path)}");
        }
        else
        {
            Console.Error.WriteLine($"Could not save the moving picture: {error}");
            _note.Show("Could not save the moving picture");
        }
    }

    private static string ShortPath(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return !string.IsNullOrEmpty(home) && path.StartsWith(home, StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }
}
