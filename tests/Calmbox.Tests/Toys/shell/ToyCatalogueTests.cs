/*
 * Opens toys by their catalogue number from the hub and checks which scene becomes active,
 * covering repeated rows, rows that share a scene, and numbers outside the table.
 */
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class ToyCatalogueTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every case starts with a fresh GameManager.
    /// </summary>
    public ToyCatalogueTests() => GameManager.ResetForTests();

    private static string Open(int number)
    {
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(1);
        t.Step();
        ToyCatalogue.Open(t.Game, number);
        t.Step();
        return t.Game.Scenes.ActiveName;
    }

    [Fact]
    public void EveryRowNamesASceneOfTheBuildAndSeventyAreDistinct()
    {
        var build = GameBuild.Create();
        Assert.Equal(74, ToyCatalogue.Scenes.Count);
        Assert.All(ToyCatalogue.Scenes, name => Assert.True(build.IndexOf(name) > 2, name));
        // Four of the 74 rows repeat a scene: 21, 22 and 23 repeat 9, 10 and 11, and 29 shares its
        // scene with 28.
        Assert.Equal(70, ToyCatalogue.Scenes.Distinct().Count());
    }

    [Theory]
    [InlineData(9, 21, "19 Ballon")]
    [InlineData(10, 22, "20 BathTub")]
    [InlineData(11, 23, "21 Drag the stone")]
    public void DuplicateRowsOpenTheSameScene(int first, int second, string scene)
    {
        Assert.Equal(scene, Open(first));
        Assert.Equal(scene, Open(second));
    }

    [Theory]
    [InlineData(28, 1)]
    [InlineData(29, 2)]
    public void SharedSceneRowsTellTheVariant(int number, int variant)
    {
        Assert.Equal("MultiActivityScene", Open(number));
        Assert.Equal(variant, GameManager.Instance.sceneMulti);
    }

    /// <summary>
    /// Rows run from 0 to 73, so 74 is the first number past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(74)]
    [InlineData(int.MaxValue)]
    public void NumbersOutsideTheTableStayOnTheHub(int number) => Assert.Equal("FullScreenScrollSnap", Open(number));
}
