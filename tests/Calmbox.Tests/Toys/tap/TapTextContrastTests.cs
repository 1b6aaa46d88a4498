using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class TapTextContrastTests
{
    /// <summary>
    /// Every world label of each tap scene, against the darkest colour behind it: the counter's pill at its
    /// shaded bottom, the kitchen counter under the ice buttons' captions, the night wall beside the lamp.
    /// </summary>
    [Theory]
    [InlineData("19 Ballon", null)]
    [InlineData("20 BathTub", "#F2FFFD")]
    [InlineData("BalloonsAir", "#F4FBFF", "Tap a balloon to pop it", "#EDE2DA")]
    [InlineData("53 Brick", "#FFF7EC", "Tap a brick to crack it", "#EDE2DA")] // the hint's white pill over the wall
    [InlineData("56 Ants", "#FFF8F0", "Tap an ant to shoo it away", "#EDE2DA")]
    [InlineData("26 Switch", "#FFF6E8")]
    [InlineData("36 TubeLight", "#FFF6E8")]
    [InlineData("25 Bulb", "#FFF4D6", "Hang a bulb", "#2B2160")]
    [InlineData("ICECUBES", null, "Smash!", "#B57A45", "New cube", "#B57A45")]
    [InlineData("29 Phook", null)]
    public void EveryLabelReadsAgainstWhatIsBehindIt(string scene, string pill, params string[] others)
    {
        var f = new TapSceneFixture(scene);
        var behind = new Dictionary<string, Color>();
        for (int i = 0; i + 1 < others.Length; i += 2) behind[others[i]] = Color.Hex(others[i + 1]);
        var labels = f.Scene.FindObjectsOfType<TextLabel>();
        foreach (var label in labels)
        {
            var back = behind.TryGetValue(label.Text, out var c) ? c : ToyPaint.Darken(Color.Hex(pill ?? "#FFFFFF"), 0.15f);
            float ratio = Contrast.Ratio(label.Color, back);
            Assert.True(ratio >= Contrast.Readable, $"\"{label.Text}\" in {scene}: {ratio:0.00}:1");
        }
        Assert.Equal(pill == null ? others.Length / 2 : 1 + others.Length / 2, labels.Count);
    }
}
