using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A key of the toy calculator: pressed, it clicks through the calculator and types its label on the display;
/// "=" shows the answer, and a digit typed after an answer starts a new sum.
/// </summary>
public sealed class CalculatorKey : Component
{
    public const int DisplayLength = 9;

    public string label;
    public CalculatorScript calculator;
    public TextLabel display;
    /// <summary>The "=" key: it answers instead of typing.</summary>
    public bool answers;

    public void PlaySound()
    {
        calculator?.PlaySound();
        if (display == null) return;
        var answered = display.GameObject.GetComponent<CalculatorAnswer>() ?? display.GameObject.AddComponent<CalculatorAnswer>();
        if (answers)
        {
            display.Text = CalculatorSum.Evaluate(display.Text, DisplayLength);
            answered.Showing = true;
            return;
        }
        if (string.IsNullOrEmpty(label)) return;
        bool fresh = display.Text == "0" || display.Text == CalculatorSum.Oops || (answered.Showing && !CalculatorSum.IsSign(label[0]));
        var shown = (fresh ? "" : display.Text) + label;
        answered.Showing = false;
        display.Text = shown.Length > DisplayLength ? shown[^DisplayLength..] : shown;
    }
}
