using System.Globalization;
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>
/// Scripted input, one command a line: "FRAME COMMAND ARGS". Frames count from 1 (the first frame
/// the game runs); a line takes effect just before its frame. Positions are pixels of a 480x720
/// picture measured from its top-left corner and are scaled to the real picture. Commands:
/// move X Y, down [X Y], up, click X Y (down, up on the next frame), drag X1 Y1 X2 Y2 N (press at the
/// start, reach the end N frames later, release the frame after), key NAME, keyup NAME, text WORDS,
/// scroll NOTCHES; extra fingers 1 to 9 beside the pointer: down N X Y, move N X Y, up N.
/// Blank lines and lines starting with # are ignored.
/// </summary>
public sealed class InputScript
{
    public const float PictureWidth = 480f;
    public const float PictureHeight = 720f;

    private readonly ScriptStep[] _steps;
    private int _next;
    private Vector2 _pointer = new(PictureWidth / 2, PictureHeight / 2);
    private bool _down;
    // The extra fingers' positions in script pixels, indexed by finger number; null while lifted.
    private readonly Vector2?[] _fingers = new Vector2?[MaxFinger + 1];

    private InputScript(ScriptStep[] steps) => _steps = steps;

    /// <summary>The last frame that has a step (0 for an empty script).</summary>
    public int LastFrame => _steps.Length == 0 ? 0 : _steps[^1].Frame;

    public static InputScript Load(string path, out string error)
    {
        try
        {
            // Read through a bounded buffer: a script named /dev/zero would otherwise fill the memory.
            using var reader = new StreamReader(path);
            var text = new char[MaxScriptChars + 1];
            int length = reader.ReadBlock(text);
            if (length > MaxScriptChars)
            {
                error = $"The script {path} is longer than {MaxScriptChars} characters.";
                return null;
            }
            return Parse(new string(text, 0, length), out error);
        }
        catch (IOException e)
        {
            error = $"Cannot read the script {path}: {e.Message}";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            error = $"Cannot read the script {path}: {e.Message}";
            return null;
        }
    }

    public static InputScript Parse(string text, out string error)
    {
        var steps = new List<ScriptStep>();
        error = null;
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var problem = ParseLine(line, steps);
            if (problem == null && steps.Count > MaxSteps) problem = $"the script holds more than {MaxSteps} steps (a drag is one a frame).";
            if (problem == null) continue;
            error = $"Script line {i + 1} (\"{line}\"): {problem}";
            return null;
        }
        // Stable, so steps of one frame keep the order they were written in.
        return new InputScript(steps.OrderBy(s => s.Frame).ToArray());
    }

    /// <summary>The longest script file, in characters.</summary>
    public const int MaxScriptChars = 4 << 20;

    /// <summary>The most steps a whole script may expand to, drags counted frame by frame.</summary>
    public const int MaxSteps = 1_000_000;

    /// <summary>The last frame a line may name: more than four hours at 60 frames a second.</summary>
    public const int MaxFrame = 1_000_000;

    /// <summary>The longest drag, in frames (ten minutes); each frame of a drag is a step in memory.</summary>
    public const int MaxDragFrames = 36_000;

    /// <summary>The highest extra finger a script may use: with the pointer, ten fingers.</summary>
    public const int MaxFinger = 9;

    /// <summary>How far a position may lie from the picture's corner, in pixels, either way.</summary>
    public const float MaxCoordinate = 10_000f;

    private delegate string CommandParser(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps);

    private sealed record Command(string Usage, CommandParser Parse);

    // One entry a command: a new command is one more line here and one more row in the README's table.
    private static readonly Dictionary<string, Command> Commands = new(StringComparer.OrdinalIgnoreCase)
    {
        ["move"] = new("move X Y | move FINGER X Y", (frame, args, steps) => args.Length == 3 ? AddFinger(frame, args, steps) : AddPoint(frame, args, steps)),
        ["down"] = new("down [X Y] | down FINGER X Y", AddDown),
        ["up"] = new("up | up FINGER", AddUp),
        ["click"] = new("click X Y", AddClick),
        ["drag"] = new("drag X1 Y1 X2 Y2 FRAMES", AddDrag),
        ["key"] = new("key NAME", (frame, args, steps) => AddKey(frame, args, steps, ScriptAction.KeyDown)),
        ["keyup"] = new("keyup NAME", (frame, args, steps) => AddKey(frame, args, steps, ScriptAction.KeyUp)),
        ["text"] = new("text WORDS", (frame, args, steps) =>
            args.Length == 0 ? "text wants something to type." : Add(steps, new ScriptStep(frame, ScriptAction.Text, Text: string.Join(' ', args.ToArray())))),
        ["scroll"] = new("scroll NOTCHES", AddScroll),
    };

    // Exact names only: Enum.TryParse would also take "5" (a number) and "Escape,Enter" (flags).
    private static readonly Dictionary<string, Key> KeyNames =
        Enum.GetValues<Key>().Where(k => k != Key.None).ToDictionary(k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    private static string ParseLine(string line, List<ScriptStep> steps)
    {
        var words = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) return "expected a frame number and a command.";
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1 || frame > MaxFrame)
            return $"the frame number must be a whole number from 1 to {MaxFrame}.";
        if (!Commands.TryGetValue(words[1], out var command))
            return $"unknown command \"{words[1]}\" ({string.Join(", ", Commands.Keys)}).";
        return command.Parse(frame, words.AsSpan(2), steps) is { } problem ? $"{problem} Usage: {command.Usage}." : null;
    }

    private static string Add(List<ScriptStep> steps, ScriptStep step)
    {
        steps.Add(step);
        return null;
    }

    private static string AddPoint(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps)
    {
        if (args.Length != 2 || !TryPositions(args, out var p)) return PositionProblem;
        return Add(steps, new ScriptStep(frame, ScriptAction.Move, new Vector2(p[0], p[1])));
    }

    private static string AddDown(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps)
    {
        if (args.Length == 3) return AddFinger(frame, args, steps);
        if (args.Length != 0 && AddPoint(frame, args, steps) is { } problem) return problem;
        return Add(steps, new ScriptStep(frame, ScriptAction.Down));
    }

    private static string AddUp(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps)
    {
        if (args.Length == 0) return Add(steps, new ScriptStep(frame, ScriptAction.Up));
        if (args.Length != 1 || !TryFinger(args[0], out int finger)) return FingerProblem;
        return Add(steps, new ScriptStep(frame, ScriptAction.FingerUp, Finger: finger));
    }

    /// <summary>An extra finger touches down, or moves while down, at a position.</summary>
    private static string AddFinger(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps)
    {
        if (!TryFinger(args[0], out int finger)) return FingerProblem;
        if (!TryPositions(args[1..], out var p)) return PositionProblem;
        return Add(steps, new ScriptStep(frame, ScriptAction.FingerDown, new Vector2(p[0], p[1]), Finger: finger));
    }

    private static bool TryFinger(string text, out int finger) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out finger) && finger >= 1 && finger <= MaxFinger;

    private static readonly string FingerProblem = $"FINGER must be a whole number from 1 to {MaxFinger}.";

    private static string AddClick(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps)
    {
        if (AddPoint(frame, args, steps) is { } problem) return problem;
        steps.Add(new ScriptStep(frame, ScriptAction.Down));
        return Add(steps, new ScriptStep(frame + 1, ScriptAction.Up));
    }

    private static string AddDrag(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps)
    {
        if (args.Length != 5 || !TryPositions(args[..4], out var d)) return PositionProblem;
        if (!int.TryParse(args[4], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > MaxDragFrames)
            return $"FRAMES must be a whole number from 1 to {MaxDragFrames}.";
        var from = new Vector2(d[0], d[1]);
        var to = new Vector2(d[2], d[3]);
        steps.Add(new ScriptStep(frame, ScriptAction.Move, from));
        steps.Add(new ScriptStep(frame, ScriptAction.Down));
        for (int k = 1; k <= n; k++) steps.Add(new ScriptStep(frame + k, ScriptAction.Move, Vector2.Lerp(from, to, k / (float)n)));
        return Add(steps, new ScriptStep(frame + n + 1, ScriptAction.Up));
    }

    private static string AddKey(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps, ScriptAction action)
    {
        if (args.Length != 1 || !KeyNames.TryGetValue(args[0], out var key))
            return $"unknown key; use one of {string.Join(", ", KeyNames.Keys)}.";
        return Add(steps, new ScriptStep(frame, action, Key: key));
    }

    private static string AddScroll(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps)
    {
        if (args.Length != 1 || !TryNumber(args[0], Input.MaxScrollPerFrame, out float notches))
            return $"NOTCHES must be a number from {-Input.MaxScrollPerFrame} to {Input.MaxScrollPerFrame}.";
        return Add(steps, new ScriptStep(frame, ScriptAction.Scroll, Amount: notches));
    }

    private static readonly string PositionProblem =
        $"positions must be numbers from {-MaxCoordinate:0} to {MaxCoordinate:0}.";

    private static bool TryPositions(ReadOnlySpan<string> args, out float[] values)
    {
        values = new float[args.Length];
        for (int i = 0; i < args.Length; i++)
            if (!TryNumber(args[i], MaxCoordinate, out values[i])) return false;
        return true;
    }

    // float.TryParse takes "NaN", "Infinity" and turns "1e999" into infinity; none of them is a position.
    private static bool TryNumber(string text, float limit, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value) && MathF.Abs(value) <= limit;

    /// <summary>Feeds the steps of one frame into the input; the pointer is scaled to a picture of the given size.</summary>
    public void Apply(int frame, Input input, Vector2 pictureSize)
    {
        for (; _next < _steps.Length && _steps[_next].Frame <= frame; _next++)
        {
            var step = _steps[_next];
            switch (step.Action)
            {
                case ScriptAction.Move: _pointer = step.Position; break;
                case ScriptAction.Down: _down = true; break;
                case ScriptAction.Up: _down = false; break;
                case ScriptAction.KeyDown: input.SetKey(step.Key, true); break;
                case ScriptAction.KeyUp: input.SetKey(step.Key, false); break;
                case ScriptAction.Text: input.AddText(step.Text); break;
                case ScriptAction.Scroll: input.AddScroll(step.Amount); break;
                case ScriptAction.FingerDown: _fingers[step.Finger] = step.Position; break;
                case ScriptAction.FingerUp: _fingers[step.Finger] = null; break;
            }
        }
        var scale = pictureSize / new Vector2(PictureWidth, PictureHeight);
        input.SetPointer(ToPicture(_pointer, scale), _down);
        for (int finger = 1; finger <= MaxFinger; finger++)
            input.SetExtraFinger(finger, _fingers[finger] is { } at ? ToPicture(at, scale) : null);
    }

    private static Vector2 ToPicture(Vector2 script, Vector2 scale) => new(script.X * scale.X, (PictureHeight - script.Y) * scale.Y);
}
