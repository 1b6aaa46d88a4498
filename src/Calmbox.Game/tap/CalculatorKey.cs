using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A key of the toy calculator: pressed, it clicks through the calculator and types its label on the display.</summary>
public sealed class CalculatorKey : Component
{
    public const int DisplayLength = 9;

    public string label;
    public CalculatorScript calculator;
    public TextLabel display;

    public void PlaySound()
    {
        calculator?.PlaySound();
        if (display == null || string.IsNullOrEmpty(label)) return;
        var shown = display.Text == "0" ? "" : display.Text;
        shown += label;
        display.Text = shown.Length > DisplayLength ? shown[^DisplayLength..] : shown;
    }
}
