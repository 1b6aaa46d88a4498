/*
 * Puts damaged numbers into in-memory preferences, runs scenes and counters on them, and reads
 * back the labels, the log and the stored keys. The scene tests fill the preferences before the
 * game is created, so the scene meets the bad value as it opens. The counter test writes its value
 * after loading, just before it counts. Log lines arrive through the callback given to
 * Preferences.InMemory.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

/// <summary>
/// Stored values a player (or a damaged file) may hold that the game never writes: a scene reading one runs
/// on the default, says so in one line and drops it; counters stop at their maximum instead of wrapping.
/// </summary>
[Collection("Process statics")]
public class HostileStoredValuesTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void SoapCuttingOpensAtTheFirstLevelForALevelBelowZero(int level)
    {
        var log = new List<string>();
        var prefs = Preferences.InMemory(log.Add);
        prefs.SetInt(GameControllerSoap.LevelKey, level);
        prefs.SetInt(GameControllerSoap.CoinsKey, -40);
        prefs.SetFloat(LevelComplete.FillKey, float.NaN);
        // GameManager keeps process-wide state, so it is reset before the game is built to keep an
        // earlier test from affecting this one.
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create(), prefs);
        t.Game.Scenes.Load(SoapCuttingScene.Name);
        t.Frames(30);

        var controller = t.Scene.FindObjectOfType<GameControllerSoap>();
        Assert.Equal("Level 1", controller.levelText.Value);
        Assert.Equal("0", controller.coinsText.Value);
        // Running SetGame and leaving through Back takes the scene further before the log is read,
        // so a second report of the same key would break the single-line check.
        controller.SetGame();
        t.Frames(5);
        t.Scene.FindObjectsOfType<Button>().Single(b => b.Name == "Back").OnClick.Invoke();
        t.Frames(5);

        foreach (var key in new[] { GameControllerSoap.LevelKey, GameControllerSoap.CoinsKey, LevelComplete.FillKey })
        {
            // The key is matched with its quotes, so a longer key that contains it does not count.
            Assert.Single(log, l => l.Contains($"\"{key}\""));
            Assert.False(prefs.HasKey(key));
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void MemoryCardsForgetABestTimeNoGameCouldSet(float stored)
    {
        var log = new List<string>();
        var prefs = Preferences.InMemory(log.Add);
        prefs.SetFloat(SceneController.BestTimeKey, stored);
        var t = new TestGame(GameBuild.Create(), prefs);
        t.Game.Scenes.Load(MemoryCardsScene.Name);
        t.Frames(3);

        Assert.Equal(0f, SceneController.BestTime); // no best yet: the first finished game sets it
        Assert.Equal("Best Time: 0.00", t.Scene.FindObjectOfType<SceneController>().bestTimeLabel.Text);
        Assert.Single(log, l => l.Contains("\"Best Time\""));
        Assert.False(prefs.HasKey(SceneController.BestTimeKey));
    }

    /// <summary>
    /// Pairs each stored key with an action that counts one on it. AddApples takes no game, so its
    /// row calls Bind first to attach the current one.
    /// </summary>
    public static TheoryData<string, Action<TestGame>> Counters => new()
    {
        { MeshDeformerSquishy.TotalKey, t => t.Scene.FindObjectOfType<MeshDeformerSquishy>().CoinsIncement() },
        { GameManagerKnife.AppleKey, t => { GameManagerKnife.Bind(t.Game); GameManagerKnife.AddApples(1); } },
        { "rate.sessions", t => new RatePopupStandIn(t.Game.Prefs, new Log()).StartSession() },
    };

    [Theory]
    [MemberData(nameof(Counters))]
    public void CountersStopAtTheirMaximum(string key, Action<TestGame> countOne)
    {
        var prefs = Preferences.InMemory();
        var t = new TestGame(GameBuild.Create(), prefs);
        t.Game.Scenes.Load(SquishyScene.Name);
        t.Frames(2);
        // Starts one below the maximum: the first count reaches 2147483647 and the second must
        // stay there, where plain wrapping would give -2147483648.
        prefs.SetInt(key, int.MaxValue - 1);
        countOne(t);
        countOne(t);
        Assert.Equal(int.MaxValue, prefs.GetInt(key));
    }

    [Fact]
    public void TheAdvertCounterStartsAgainFromAValueOutsideItsCycle()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(AdvertCadence.Key, int.MaxValue);
        // A stored value beyond the cycle counts as no progress, so the advance gives 1 instead of
        // overflowing.
        Assert.Equal(1, AdvertCadence.Advance(prefs));
    }
}
