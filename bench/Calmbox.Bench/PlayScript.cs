using System.Globalization;
using System.Text;
using Calmbox.Desktop;

namespace Calmbox.Bench;

/// <summary>
/// Scripted play for the windowed benchmarks: after a quiet start, taps all over the picture and drags across it,
/// as a player trying a toy would, away from the top strip (the home and back buttons) so the toy stays open.
/// </summary>
internal static class PlayScript
{
    /// <summary>A script of this many frames whose input starts at frame <paramref name="firstInput"/>.</summary>
    public static InputScript Create(int frames, int firstInput, int seed)
    {
        var text = new StringBuilder();
        var random = new Random(seed);
        for (int frame = firstInput; frame + 40 < frames; frame += 15)
        {
            // Three taps, then a drag of half a second, then a pause.
            if ((frame - firstInput) / 15 % 4 == 3)
            {
                Line(text, frame, $"drag {X(random)} {Y(random)} {X(random)} {Y(random)} 30");
                frame += 30;
            }
            else Line(text, frame, $"click {X(random)} {Y(random)}");
        }
        var script = InputScript.Parse(text.ToString(), out var error);
        return script ?? throw new InvalidOperationException(error);
    }

    private static void Line(StringBuilder text, int frame, FormattableString command) =>
        text.Append(frame.ToString(CultureInfo.InvariantCulture)).Append(' ').AppendLine(command.ToString(CultureInfo.InvariantCulture));

    private static int X(Random random) => 40 + random.Next(400);

    private static int Y(Random random) => 140 + random.Next(560);
}
