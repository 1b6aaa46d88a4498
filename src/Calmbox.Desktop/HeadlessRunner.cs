using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>Runs the engine frame by frame at the fixed step with no window, sound or graphics.</summary>
internal static class HeadlessRunner
{
    public static int Run(Game game, int frames, InputScript script)
    {
        var picture = new System.Numerics.Vector2(game.Screen.Width, game.Screen.Height);
        for (int frame = 1; frame <= frames && !game.QuitRequested; frame++)
        {
            script?.Apply(frame, game.Input, picture);
            game.Step(AppOptions.FixedFrameSeconds);
            while (script != null && script.TryTakeShot(out var path))
                ConsoleOutput.Standard.WriteLine($"Script shot {path} at frame {frame} skipped: a headless run draws no picture");
        }
        ConsoleOutput.Standard.WriteLine($"Ran {game.Time.FrameCount} frames headless");
        return 0;
    }
}
