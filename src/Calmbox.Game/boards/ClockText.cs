using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Shows seconds with two decimals in two labels, whole seconds and ".hh", from strings made once,
/// so a clock that changes every frame allocates nothing.
/// </summary>
public sealed class ClockText
{
    private const int MaxWhole = 999;
    private static readonly string[] Wholes = Enumerable.Range(0, MaxWhole + 1).Select(i => i.ToString()).ToArray();
    private static readonly string[] Hundredths = Enumerable.Range(0, 100).Select(i => "." + i.ToString("00")).ToArray();

    private readonly TextLabel _whole, _fraction;

    public ClockText(TextLabel whole, TextLabel fraction)
    {
        _whole = whole;
        _fraction = fraction;
    }

    /// <summary>The text as shown, for tests and logs.</summary>
    public string Shown => _whole.Text + _fraction.Text;

    public void Show(float seconds)
    {
        // Rounded to hundredths like "0.00" formatting; beyond the table the clock rests at 999.99.
        int total = (int)MathF.Round(MathF.Max(seconds, 0f) * 100f);
        int whole = Math.Min(total / 100, MaxWhole);
        _whole.Text = Wholes[whole];
        _fraction.Text = Hundredths[whole == MaxWhole && total / 100 > MaxWhole ? 99 : total % 100];
    }
}
