using System.Globalization;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>What the command line asked for. <see cref="Parse"/> reports the first mistake instead of throwing.</summary>
public sealed class AppOptions
{
    public const int DefaultWidth = 480;
    public const int DefaultHeight = 720;
    public const int DefaultHeadlessFrames = 60;

    /// <summary>The step of runs with --frames, so they are repeatable.</summary>
    public const float FixedFrameSeconds = 1f / 60f;

    /// <summary>Scene to open first: a build-list name or an extra scene's name; null opens scene 0.</summary>
    public string Scene { get; private set; }

    /// <summary>Frames to run at a fixed 1/60 s step before exiting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }

    public string ScreenshotPath { get; private set; }
    public string ScriptPath { get; private set; }
    public bool Headless { get; private set; }
    public string PrefsPath { get; private set; }
    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>True when --size chose the window size, which then wins over the remembered one.</summary>
    public bool SizeGiven { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }

    /// <summary>Seed for every random draw of the run (--seed); null draws unseeded.</summary>
    public int? Seed { get; private set; }

    /// <summary>Print one line per sound started and stopped (--trace-sounds).</summary>
    public bool TraceSounds { get; private set; }

    /// <summary>Runs with --frames or --seed step at the fixed 1/60 s, so the same script gives the same frames.</summary>
    public bool FixedStep => Frames != null || Seed != null;

    public const string Usage =
        """
        Usage: Calmbox [options]
          --scene NAME         open this scene first (a build-list or extra scene name)
          --frames N           run N frames at a fixed 1/60 s step, then exit
          --screenshot FILE    with --frames: save the last frame as a PNG picture
          --script FILE        play scripted input (see README: "Input scripts")
          --headless           run the engine without a window (needs no display)
          --prefs PATH         preferences file to use
          --size WxH           window size in pixels (default 480x720)
          --seed N             seed every random draw, so a script replays the same run
          --trace-sounds       print a line for each sound started and stopped
          --version            print the game's version
          --help               show this text
        """;

    public static AppOptions Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new AppOptions();
        string problem = null;
        for (int i = 0; i < args.Count && problem == null; i++)
        {
            string arg = args[i];
            string Value()
            {
                if (i + 1 < args.Count) return args[++i];
                problem = $"{arg} needs a value.";
                return null;
            }
            switch (arg)
            {
                case "--scene": o.Scene = Value(); break;
                case "--frames": o.Frames = ParseFrames(Value(), ref problem); break;
                case "--screenshot": o.ScreenshotPath = Value(); break;
                case "--script": o.ScriptPath = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--prefs": o.PrefsPath = NonEmpty(arg, Value(), ref problem); break;
                case "--size": o.ParseSize(Value(), ref problem); break;
                case "--seed": o.Seed = ParseSeed(Value(), ref problem); break;
                case "--trace-sounds": o.TraceSounds = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--version": o.ShowVersion = true; break;
                default: problem = $"Unknown option {LogText.Quote(arg)}."; break;
            }
        }
        if (problem == null && o.ScreenshotPath != null && o.Frames == null) problem = "--screenshot needs --frames N.";
        if (problem == null && o.ScreenshotPath != null && o.Headless) problem = "--screenshot needs a window; leave out --headless.";
        if (problem == null && o.Headless) o.Frames ??= DefaultHeadlessFrames;
        error = problem;
        return problem == null ? o : null;
    }

    private static string NonEmpty(string option, string text, ref string error)
    {
        // A null text does not match this pattern, so the "needs a value" message already set by
        // Value stays.
        if (text is { Length: 0 }) error = $"{option} needs a file path, not an empty one.";
        return text;
    }

    private static int? ParseFrames(string text, ref string error)
    {
        if (text == null) return null;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        error = $"--frames wants a positive whole number, not {LogText.Quote(text)}.";
        return null;
    }

    private static int? ParseSeed(string text, ref string error)
    {
        if (text == null) return null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) return n;
        error = $"--seed wants a whole number, not \"{text}\".";
        return null;
    }

    private void ParseSize(string text, ref string error)
    {
        if (text == null) return;
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 64 && h >= 64 && w <= 16384 && h <= 16384)
        {
            Width = w;
            Height = h;
            SizeGiven = true;
            return;
        }
        error = $"--size wants WIDTHxHEIGHT in pixels (at least 64x64), not {LogText.Quote(text)}.";
    }
}
