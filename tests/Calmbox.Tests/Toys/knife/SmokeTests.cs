/*
 * Throws three knives in the started scene, waiting before each for one to be ready and after each
 * for it to land, and prints the results and the log for a person to read.
 */
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

[Collection("Process statics")]
public sealed class SmokeTests
{
    [Fact]
    public void Scene_runs_a_few_throws()
    {
        var g = KnifeGame.Start();
        Assert.True(g.WaitForKnife());
        for (int i = 0; i < 3; i++)
        {
            Assert.True(g.WaitForKnife());
            g.Tap();
            g.WaitForLanding();
            System.Console.WriteLine($"knife {i}: hitted {g.Manager.currentKKnife?.isHitted} pos {g.Manager.currentKKnife?.Transform.Position} score {GameManagerKnife.score} over {GameManagerKnife.isGameOver}");
        }
        foreach (var l in g.Game.Log.Lines) System.Console.WriteLine(l);
    }
}
