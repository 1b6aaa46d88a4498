using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Calmbox.Desktop;

/// <summary>
/// What a game does when another one already holds its preferences (or their lock cannot be taken): it does not
/// play, since nothing it won could be saved. It says why on standard error and, for a player at a window, in a
/// window of its own that closes by itself after a few seconds, at a key or a click, or when closed.
/// </summary>
internal static class SecondGame
{
    public const int ExitCode = 1;
    private const float ShowSeconds = 8f;

    public const string Heading = "Calmbox is already open";

    public static readonly string[] Lines =
    [
        "Another Calmbox is using these preferences,",
        "so this one could not keep your progress.",
        "Carry on in the other window.",
    ];

    public static int Refuse(AppOptions options, string reason)
    {
        Console.Error.WriteLine($"Calmbox: {reason} Closing this one, so no progress is lost.");
        if (!options.Headless) Show(options);
        return ExitCode;
    }

    private static void Show(AppOptions options)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, Heading);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(60);
        try
        {
            using var fonts = new FontLibrary();
            int frame = 0;
            double closeAt = GetTime() + ShowSeconds;
            while (!WindowShouldClose() && !(frame >= options.Frames) && (options.Frames != null || GetTime() < closeAt) && !Dismissed())
            {
                frame++;
                var picture = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
                BeginDrawing();
                ClearBackground(RlColor.Black);
                Draw(picture, fonts, Math.Max(0, (int)Math.Ceiling(closeAt - GetTime())));
                if (frame == options.Frames && options.ScreenshotPath != null && !Screenshot.Save(picture, options.ScreenshotPath, out var error))
                    Console.Error.WriteLine(error);
                EndDrawing();
            }
        }
        finally
        {
            CloseWindow();
        }
    }

    private static bool Dismissed() => GetKeyPressed() != 0 || IsMouseButtonPressed(MouseButton.Left);

    private static void Draw(Letterbox picture, FontLibrary fonts, int secondsLeft)
    {
        float scale = picture.Height / 720f;
        DrawRectangle(picture.X, picture.Y, picture.Width, picture.Height, new RlColor(58, 46, 92, 255));
        float y = picture.Y + 250 * scale;
        Centred(fonts.Bold, Heading, ref y, 34 * scale, picture, 1.6f);
        foreach (var line in Lines) Centred(fonts.Regular, line, ref y, 22 * scale, picture, 1.4f);
        y += 20 * scale;
        Centred(fonts.Regular, $"This window closes in {secondsLeft} s.", ref y, 18 * scale, picture, 1.4f);
    }

    private static void Centred(Font font, string text, ref float y, float size, Letterbox picture, float lineHeight)
    {
        var measured = NativeText.Measure(font, text, size);
        NativeText.Draw(font, text, new Vector2(picture.X + (picture.Width - measured.X) / 2, y), size, RlColor.White);
        y += size * lineHeight;
    }
}
