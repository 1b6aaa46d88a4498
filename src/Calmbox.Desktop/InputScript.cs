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
/// scroll NOTCHES; move2, down2, up2, click2 and drag2 do the same with a second finger; down F X Y,
/// move F X Y and up F do it with finger F of 1 to 9 (1 is the second finger), for ten fingers in all.
/// shot FILE saves the picture of that frame (a windowed run; a headless one has no picture and says so).
/// Blank lines and lines starting with # are ignored.
/// </summary>
public sealed class InputScript
{
    public const float PictureWidth = 480f;
    public const float PictureHeight = 720f;

    private readonly ScriptStep[] _steps;
    private int _next;
    // Finger 0 is the mouse, finger 1 the second finger, up to finger 9.
    private readonly Vector2[] _pointers = Enumerable.Repeat(new Vector2(PictureWidth / 2, PictureHeight / 2), MaxFinger + 1).ToArray();
    private readonly bool[] _down = new bool[MaxFinger + 1];
    private readonly HashSet<Key> _keys = new();
    private readonly Queue<string> _shots = new();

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
            error = $"Script line {i + 1} ({LogText.Quote(line)}): {problem}";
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

    /// <summary>How far a position may lie from the picture's corner, in pixels, either way.</summary>
    public const float MaxCoordinate = 10_000f;

    private delegate string CommandParser(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps);

    private sealed record Command(string Usage, CommandParser Parse);

    // One entry a command: a new command is one more line here and one more row in the README's table.
    private static readonly Dictionary<string, Command> Commands = new(StringComparer.OrdinalIgnoreCase)
    {
        ["move"] = new("move X Y | move FINGER X Y", (frame, args, steps) => args.Length == 3 ? OnFinger(frame, args, steps, AddPoint) : AddPoint(frame, args, steps)),
        ["down"] = new("down [X Y] | down FINGER X Y", (frame, args, steps) => args.Length == 3 ? OnFinger(frame, args, steps, AddDown) : AddDown(frame, args, steps)),
        ["up"] = new("up | up FINGER", (frame, args, steps) => args.Length == 1 ? OnFinger(frame, args, steps, AddUp) : AddUp(frame, args, steps)),
        ["click"] = new("click X Y", AddClick),
        ["drag"] = new("drag X1 Y1 X2 Y2 FRAMES", AddDrag),
        ["key"] = new("key NAME", (frame, args, steps) => AddKey(frame, args, steps, ScriptAction.KeyDown)),
        ["keyup"] = new("keyup NAME", (frame, args, steps) => AddKey(frame, args, steps, ScriptAction.KeyUp)),
        ["text"] = new("text WORDS", (frame, args, steps) =>
            args.Length == 0 ? "text wants something to type." : Add(steps, new ScriptStep(frame, ScriptAction.Text, Text: string.Join(' ', args.ToArray())))),
        ["scroll"] = new("scroll NOTCHES", AddScroll),
        ["shot"] = new("shot FILE", (frame, args, steps) =>
            args.Length == 0 ? "shot wants a file to save the picture in." : Add(steps, new ScriptStep(frame, ScriptAction.Shot, Text: string.Join(' ', args.ToArray())))),
        ["move2"] = SecondFinger("move2 X Y", AddPoint),
        ["down2"] = SecondFinger("down2 [X Y]", AddDown),
        ["up2"] = SecondFinger("up2", AddUp),
        ["click2"] = SecondFinger("click2 X Y", AddClick),
        ["drag2"] = SecondFinger("drag2 X1 Y1 X2 Y2 FRAMES", AddDrag),
    };

    /// <summary>A pointer command whose steps move the second finger instead of the mouse.</summary>
    private static Command SecondFinger(string usage, CommandParser parse) => new(usage, (frame, args, steps) =>
    {
        int first = steps.Count;
        var problem = parse(frame, args, steps);
        for (int i = first; i < steps.Count; i++) steps[i] = steps[i] with { Finger = 1 };
        return problem;
    });

    /// <summary>The highest finger a script may name: with the mouse, ten fingers.</summary>
    public const int MaxFinger = 9;

    private static readonly string FingerProblem = $"FINGER must be a whole number from 1 to {MaxFinger}.";

    /// <summary>A pointer command for the finger named by its first value (1 to 9).</summary>
    private static string OnFinger(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps, CommandParser parse)
    {
        if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int finger) || finger < 1 || finger > MaxFinger)
            return FingerProblem;
        int first = steps.Count;
        var problem = parse(frame, args[1..], steps);
        for (int i = first; i < steps.Count; i++) steps[i] = steps[i] with { Finger = finger };
        return problem;
    }

    private static string AddUp(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps) =>
        args.Length != 0 ? "up takes no values." : Add(steps, new ScriptStep(frame, ScriptAction.Up));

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
            return $"unknown command {LogText.Quote(words[1])} ({string.Join(", ", Commands.Keys)}).";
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
        if (args.Length != 0 && AddPoint(frame, args, steps) is { } problem) return problem;
        return Add(steps, new ScriptStep(frame, ScriptAction.Down));
    }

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
                case ScriptAction.Move: _pointers[step.Finger] = step.Position; break;
                case ScriptAction.Down: _down[step.Finger] = true; break;
                case ScriptAction.Up: _down[step.Finger] = false; break;
                case ScriptAction.KeyDown: input.SetKey(step.Key, true); _keys.Add(step.Key); break;
                case ScriptAction.KeyUp: input.SetKey(step.Key, false); _keys.Remove(step.Key); break;
                case ScriptAction.Text: input.AddText(step.Text); break;
                case ScriptAction.Scroll: input.AddScroll(step.Amount); break;
                case ScriptAction.Shot: _shots.Enqueue(step.Text); break;
            }
        }
        var scale = pictureSize / new Vector2(PictureWidth, PictureHeight);
        input.SetPointer(Scaled(_pointers[0], scale), _down[0]);
        for (int finger = 1; finger <= MaxFinger; finger++)
            input.SetExtraFinger(finger, _down[finger] ? Scaled(_pointers[finger], scale) : null);
        // The arrow keys tilt the "device" as they do by hand, at once rather than easing in.
        float x = Axis(Key.Right, Key.Left), y = Axis(Key.Up, Key.Down);
        input.SetTilt(new Vector3(x * DesktopInput.TiltReach, -1f + y * DesktopInput.TiltReach, 0f));
    }

    /// <summary>The next picture the frames applied so far asked for (shot FILE), in the order written; false when none waits.</summary>
    public bool TryTakeShot(out string path) => _shots.TryDequeue(out path);

    private float Axis(Key plus, Key minus) => (_keys.Contains(plus) ? 1f : 0f) - (_keys.Contains(minus) ? 1f : 0f);

    // From the script's top-left picture pixels to the engine's bottom-left screen pixels.
    private static Vector2 Scaled(Vector2 p, Vector2 scale) => new(p.X * scale.X, (PictureHeight - p.Y) * scale.Y);
}
