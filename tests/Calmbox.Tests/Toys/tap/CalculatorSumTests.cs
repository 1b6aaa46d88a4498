/*
 * Checks the calculator's arithmetic by calling CalculatorSum.Evaluate directly, then its key
 * handling by clicking keys in the loaded scene and reading the display.
 */
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class CalculatorSumTests
{
    /// <summary>
    /// Evaluate's second argument limits the answer's length. The ten-character product 9999800001
    /// is given room for 10, while the other rows use the display's own length.
    /// </summary>
    [Theory]
    [InlineData("12+34", "46")]
    [InlineData("2+3×4", "14")] // times before plus
    [InlineData("20-8÷4", "18")]
    [InlineData("7÷2", "3.5")]
    [InlineData("1÷3", "0.333333")]
    [InlineData("12+", "12")] // a trailing sign is ignored
    [InlineData("-5+2", "-3")]
    [InlineData("5÷0", CalculatorSum.Oops)]
    [InlineData("99999×99999", "9999800001")]
    [InlineData("2-2", "0")]
    public void AnswersAsAPocketCalculatorWould(string typed, string answer) =>
        Assert.Equal(answer, CalculatorSum.Evaluate(typed, answer.Length > 9 ? 10 : CalculatorKey.DisplayLength));

    [Fact]
    public void AnAnswerFitsTheDisplay()
    {
        Assert.True(CalculatorSum.Evaluate("99999×99999", CalculatorKey.DisplayLength).Length <= CalculatorKey.DisplayLength);
        Assert.Equal("0.333333", CalculatorSum.Evaluate("1÷3", 8));
        // The zero and the point count towards the length, so a limit of 4 leaves two decimals.
        Assert.Equal("0.33", CalculatorSum.Evaluate("1÷3", 4));
    }

    [Fact]
    public void EqualsShowsTheSumThenADigitStartsAfreshAndASignCarriesOn()
    {
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(CalculatorScene.Name);
        t.Frames(3);
        var display = t.Scene.Find("Display").GetComponent<Calmbox.Engine.TextLabel>();
        void Press(params string[] keys)
        {
            // Each key is found by its label and clicked at its place on screen, so the whole
            // input path is used.
            foreach (var key in keys) t.Click(t.ScreenOf(t.Scene.Find("Key " + key).Transform.Position));
        }

        Press("1", "2", "+", "3", "4", "=");
        Assert.Equal("46", display.Text);
        // The shown 46 becomes the first operand, giving 46 + 4 = 50.
        Press("+", "4", "=");
        Assert.Equal("50", display.Text);
        Press("7");
        Assert.Equal("7", display.Text);
    }
}
