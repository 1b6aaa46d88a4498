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
/// scroll NOTCHES. move2, down2, up2, click2 and drag2 do the same with a second finger. Blank lines
/// and lines starting with # are ignored.
/// </summary>
public sealed class InputScript
{
    public const float PictureWidth = 480f;
    public const float PictureHeight = 720f;

    private readonly ScriptStep[] _steps;
    private int _next;
    private static readonly string[] PointerCommands = { "move", "down", "up", "click", "drag" };

    private readonly Vector2[] _pointers = { new(PictureWidth / 2, PictureHeight / 2), new(PictureWidth / 2, PictureHeight / 2) };
    private readonly bool[] _down = new bool[2];

    private InputScript(ScriptStep[] steps) => _steps = steps;

    /// <summary>The last frame that has a step (0 for an empty script).</summary>
    public int LastFrame => _steps.Length == 0 ? 0 : _steps[^1].Frame;

    public static InputScript Load(string path, out string error)
    {
        try
        {
            return Parse(File.ReadAllText(path), out error);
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
            if (problem == null) continue;
            error = $"Script line {i + 1} (\"{line}\"): {problem}";
            return null;
        }
        // Stable, so steps of one frame keep the order they were written in.
        return new InputScript(steps.OrderBy(s => s.Frame).ToArray());
    }

    private static string ParseLine(string line, List<ScriptStep> steps)
    {
        var words = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) return "expected a frame number and a command.";
        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            return "the frame number must be a whole number from 1.";
        var args = words.AsSpan(2);
        var command = words[1].ToLowerInvariant();
        // "move2", "down2", ...: the pointer commands again, for the second finger.
        int f = command.Length > 1 && command[^1] == '2' && PointerCommands.Contains(command[..^1]) ? 1 : 0;
        if (f == 1) command = command[..^1];
        switch (command)
        {
            case "move":
                if (!Numbers(args, 2, out var m)) return "move wants X Y.";
                steps.Add(new ScriptStep(frame, ScriptAction.Move, new Vector2(m[0], m[1]), Finger: f));
                return null;
            case "down":
                if (args.Length != 0)
                {
                    if (!Numbers(args, 2, out var d)) return "down wants nothing or X Y.";
                    steps.Add(new ScriptStep(frame, ScriptAction.Move, new Vector2(d[0], d[1]), Finger: f));
                }
                steps.Add(new ScriptStep(frame, ScriptAction.Down, Finger: f));
                return null;
            case "up":
                if (args.Length != 0) return "up takes no values.";
                steps.Add(new ScriptStep(frame, ScriptAction.Up, Finger: f));
                return null;
            case "click":
                if (!Numbers(args, 2, out var c)) return "click wants X Y.";
                steps.Add(new ScriptStep(frame, ScriptAction.Move, new Vector2(c[0], c[1]), Finger: f));
                steps.Add(new ScriptStep(frame, ScriptAction.Down, Finger: f));
                steps.Add(new ScriptStep(frame + 1, ScriptAction.Up, Finger: f));
                return null;
            case "drag":
                return AddDrag(frame, args, steps, f);
            case "key" or "keyup":
                if (args.Length != 1 || !Enum.TryParse<Key>(args[0], true, out var key) || key == Key.None)
                    return $"unknown key; use one of {string.Join(", ", Enum.GetNames<Key>().Skip(1))}.";
                steps.Add(new ScriptStep(frame, words[1].Equals("key", StringComparison.OrdinalIgnoreCase) ? ScriptAction.KeyDown : ScriptAction.KeyUp, Key: key));
                return null;
            case "text":
                if (args.Length == 0) return "text wants something to type.";
                steps.Add(new ScriptStep(frame, ScriptAction.Text, Text: string.Join(' ', args.ToArray())));
                return null;
            case "scroll":
                if (!Numbers(args, 1, out var s)) return "scroll wants a number of notches.";
                steps.Add(new ScriptStep(frame, ScriptAction.Scroll, Amount: s[0]));
                return null;
            default:
                return $"unknown command \"{words[1]}\" (move, down, up, click, drag, the same with 2 for a second finger, key, keyup, text, scroll).";
        }
    }

    private static string AddDrag(int frame, ReadOnlySpan<string> args, List<ScriptStep> steps, int f)
    {
        if (!Numbers(args, 5, out var d) || d[4] < 1 || d[4] != MathF.Floor(d[4])) return "drag wants X1 Y1 X2 Y2 FRAMES (FRAMES a whole number from 1).";
        var from = new Vector2(d[0], d[1]);
        var to = new Vector2(d[2], d[3]);
        int n = (int)d[4];
        steps.Add(new ScriptStep(frame, ScriptAction.Move, from, Finger: f));
        steps.Add(new ScriptStep(frame, ScriptAction.Down, Finger: f));
        for (int k = 1; k <= n; k++) steps.Add(new ScriptStep(frame + k, ScriptAction.Move, Vector2.Lerp(from, to, k / (float)n), Finger: f));
        steps.Add(new ScriptStep(frame + n + 1, ScriptAction.Up, Finger: f));
        return null;
    }

    private static bool Numbers(ReadOnlySpan<string> args, int count, out float[] values)
    {
        values = new float[count];
        if (args.Length != count) return false;
        for (int i = 0; i < count; i++)
            if (!float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return false;
        return true;
    }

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
                case ScriptAction.KeyDown: input.SetKey(step.Key, true); break;
                case ScriptAction.KeyUp: input.SetKey(step.Key, false); break;
                case ScriptAction.Text: input.AddText(step.Text); break;
                case ScriptAction.Scroll: input.AddScroll(step.Amount); break;
            }
        }
        var scale = pictureSize / new Vector2(PictureWidth, PictureHeight);
        input.SetPointer(Scaled(_pointers[0], scale), _down[0]);
        input.SetExtraFinger(1, _down[1] ? Scaled(_pointers[1], scale) : null);
    }

    // From the script's top-left picture pixels to the engine's bottom-left screen pixels.
    private static Vector2 Scaled(Vector2 p, Vector2 scale) => new(p.X * scale.X, (PictureHeight - p.Y) * scale.Y);
}
