/*
 * Lets ScriptedPlayer drive the real scene from a seeded start, past a boss, to stage 7, then
 * makes it lose on purpose. The score, stage and apples in memory are then compared with the
 * preferences file and the game over view.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>A whole run of the real scene: several stages and a boss cleared, then a lost throw.</summary>
[Collection("Process statics")]
public sealed class PlayThroughTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(23)]
    public void A_run_through_a_boss_stores_what_it_earned(int seed)
    {
        using var folder = new TempFolder();
        var prefs = new Preferences(folder.PrefsFile);
        var g = KnifeGame.Start(prefs, seed: seed);
        var player = new ScriptedPlayer(g);

        Assert.True(player.PlayUntilStage(7, maxSeconds: 180f), $"stuck at stage {GameManagerKnife.Stage} after {player.Throws} throws");
        Assert.True(player.SawBossBanner);
        Assert.True(player.FoughtBoss);
        Assert.True(player.SawBossDefeated);
        int cleared = GameManagerKnife.score;
        Assert.Equal(player.Throws, cleared);

        Assert.True(player.PlayToLose(maxSeconds: 60f));
        g.Seconds(1f);
        Assert.True(Panels.IsShown(g.Manager.gameOverView));
        // The losing throw is counted by the player but scores nothing, so 50 throws give a score
        // of 49.
        Assert.Equal(player.Throws - 1, GameManagerKnife.score);
        Assert.InRange(GameManagerKnife.Stage, 7, 8);

        // A second Preferences object on the same file shows that the values reached the disk, not
        // just the first object's memory.
        var stored = new Preferences(folder.PrefsFile);
        Assert.Equal(GameManagerKnife.score, stored.GetInt("Player's HighScore"));
        Assert.Equal(player.ApplesCollected, stored.GetInt("Player's Apple"));
        Assert.True(player.ApplesCollected > 0, "the run should have cut at least one apple");
        Assert.Equal(GameManagerKnife.score.ToString(), g.Manager.gameOverSocreLbl.Value);
        Assert.True(g.Manager.newBestScore.ActiveSelf);
    }
}
