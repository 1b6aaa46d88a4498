/*
 * Loads a scene, runs three frames and expects UiTextContrast to report no failures; the report
 * itself is the compared value, so a failing run prints it.
 */
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Cutting;

public sealed class CuttingTextContrastTests
{
    [Theory]
    [InlineData(TicTacToeScene.Name)]
    [InlineData(SandCutScene.Name)]
    [InlineData(FruitTossScene.Name)]
    [InlineData(BasketScene.Name)]
    [InlineData(WaterRippleScene.Name)]
    [InlineData(BeardScene.Name)]
    public void EveryTextReadsClearly(string scene)
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(scene);
        t.Frames(3);
        Assert.Equal("", UiTextContrast.Failures(t.Scene));
    }
}
