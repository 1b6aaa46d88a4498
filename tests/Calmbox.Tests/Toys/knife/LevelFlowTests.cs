/*
 * Follows the knife game from stage to stage and through its end views. The tests start it with
 * KnifeGame.Start, which resets the process statics, and then read GamePlayManager and the static
 * values in GameManagerKnife. StillWheel takes chance out of a wheel by giving it one layout and
 * no rotation, so a throw either sticks or bounces as the test wants. Most checks depend on
 * timing: a banner, a countdown or a screenshot comes only after enough frames have run.
 */
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Knife;

/// <summary>Stages, the boss every fifth stage with its banners, the stage indicator, the counter and the game-over view.</summary>
[Collection("Process statics")]
public sealed class LevelFlowTests
{
    /// <summary>
    /// The lit dots follow the place within a group of five: stage 4 lights four, stage 5 is the
    /// boss and hides the plain dots, and stage 6 starts again with one.
    /// </summary>
    [Theory]
    [InlineData(1, "      1", 1, false)]
    [InlineData(4, "      4", 4, false)]
    [InlineData(5, "Boss : Cheddar", 0, true)]
    [InlineData(6, "      6", 1, false)]
    public void The_stage_label_and_dots_follow_the_stage(int stage, string label, int lit, bool boss)
    {
        var g = KnifeGame.Start();
        var m = g.Manager;
        // The name has to be there before the stage is set, because setting the stage writes the
        // label at once, with no frame in between.
        m.currentBossName = "Boss : Cheddar";
        GameManagerKnife.Stage = stage;

        Assert.Equal(label, m.lblStage.Value);
        Assert.Equal(boss ? m.stageIconActiveColor : m.stageIconNormalColor, m.lblStage.Color);
        var icons = m.stageIcons;
        // The last icon is left out since it belongs to the boss: it stays visible on every stage
        // tested and lights up only for stage 5.
        for (int i = 0; i < icons.Count - 1; i++)
        {
            Assert.Equal(!boss, icons[i].GameObject.ActiveSelf);
            if (!boss) Assert.Equal(i < lit ? m.stageIconActiveColor : m.stageIconNormalColor, icons[i].Color);
        }
        Assert.True(icons[^1].GameObject.ActiveSelf);
        Assert.Equal(boss ? m.stageIconActiveColor : m.stageIconNormalColor, icons[^1].Color);
    }

    [Fact]
    public void A_boss_comes_after_a_banner_and_leaves_with_another()
    {
        var g = KnifeGame.Start(customize: m =>
        {
            m.isDebug = true;
            m.cLevel = 4;
            // Stage n uses template n - 1, so indices 3 and 5 are stages 4 and 6. Stage 5 takes a
            // boss template, and all bosses are made still because any of them may come. Each
            // wheel needs one knife, so a single throw clears a stage.
            KnifeGame.StillWheel(m.circleTemplates[3], 1);
            foreach (var boss in m.BossTemplates) KnifeGame.StillWheel(boss.BossTemplate, 1);
            KnifeGame.StillWheel(m.circleTemplates[5], 1);
        });
        var m = g.Manager;
        Assert.Equal(4, GameManagerKnife.Stage);
        g.Throw();
        g.Seconds(1.55f);
        Assert.Equal(5, GameManagerKnife.Stage);
        Assert.True(m.bossFightStart.ActiveSelf);
        Assert.True(m.currentCircle == null);

        // The banner is still up after 1.9 seconds and gone after 2.1, so these two checks fence
        // in its length. The boss wheel exists only once it has gone.
        g.Seconds(1.9f);
        Assert.True(m.bossFightStart.ActiveSelf);
        g.Seconds(0.2f);
        Assert.False(m.bossFightStart.ActiveSelf);
        Assert.True(m.currentCircle.isBoss);
        Assert.StartsWith("Boss : ", m.lblStage.Value);
        Assert.Contains(m.BossTemplates, b => m.lblStage.Value == "Boss : " + b.Bossname);

        g.Throw();
        g.Seconds(1.55f);
        Assert.Equal(6, GameManagerKnife.Stage);
        Assert.True(m.bossFightEnd.ActiveSelf);
        Assert.Equal("      6", m.lblStage.Value);
        g.Seconds(2.1f);
        Assert.False(m.bossFightEnd.ActiveSelf);
        Assert.False(m.currentCircle.isBoss);
    }

    [Fact]
    public void Stages_up_to_fifty_take_their_own_wheel_and_later_ones_a_random_one_from_eleven_on()
    {
        var g = KnifeGame.Start();
        var m = g.Manager;
        var templates = m.circleTemplates;
        Assert.True(templates.Length >= 50);
        Assert.Same(templates[0], m.PickTemplate(1));
        Assert.Same(templates[48], m.PickTemplate(49));
        // Stage 50 is a fifth stage, so it gives a boss although a plain wheel exists at index 49.
        Assert.Contains(m.PickTemplate(50), m.BossTemplates.Select(b => b.BossTemplate));

        var picked = new HashSet<int>();
        // i % 4 gives stages 51 to 54 and keeps clear of 55, which would be a boss. With 2000
        // draws over a few dozen wheels both ends of the range are practically certain to turn up,
        // so the smallest and largest index can be compared exactly.
        for (int i = 0; i < 2000; i++) picked.Add(Array.IndexOf(templates, m.PickTemplate(51 + i % 4)));
        Assert.Equal(11, picked.Min());
        Assert.Equal(templates.Length - 2, picked.Max());
    }

    [Fact]
    public void Scene_content_offers_enough_wheels_bosses_and_knives()
    {
        var g = KnifeGame.Start();
        var m = g.Manager;
        Assert.True(m.circleTemplates.Length >= 50);
        Assert.True(m.BossTemplates.Length >= 4);
        Assert.Equal(m.BossTemplates.Length, m.BossTemplates.Select(b => b.Bossname).Distinct().Count());
        Assert.All(m.circleTemplates, w =>
        {
            Assert.NotEmpty(w.RandomLevels);
            Assert.NotEmpty(w.RandomRotation);
        });
        Assert.True(KnifeShop.intance.shopKnifeList.Count >= 8);
        // Equal counts mean that no two knives in the shop share a picture.
        Assert.Equal(KnifeShop.intance.shopKnifeList.Count,
            KnifeShop.intance.shopKnifeList.Select(k => k.GameObject.GetComponent<SpriteRenderer>().Sprite.TextureKey).Distinct().Count());

        // Later wheels are harder: more knives to throw, more already stuck, faster turns.
        var early = m.circleTemplates[0];
        var late = m.circleTemplates[48];
        Assert.True(late.totalKnife > early.totalKnife);
        Assert.True(late.RandomLevels.Max(l => l.KnifeAngles.Count) > early.RandomLevels.Max(l => l.KnifeAngles.Count));
        // Average turning speed: the sum of all turns, without sign, over the sum of their times.
        // Turns of 90 in 1 second and -90 in 2 give 180 / 3 = 60; with signs they would cancel to
        // 0.
        float Speed(Circle c) => c.RandomRotation.Sum(r => MathF.Abs(r.z)) / c.RandomRotation.Sum(r => r.time);
        Assert.True(Speed(late) > Speed(early) * 1.5f);
        Assert.Contains(m.circleTemplates.Skip(10), w => w.RandomRotation.Any(r => r.z < 0) && w.RandomRotation.Any(r => r.z > 0));
    }

    [Fact]
    public void A_score_of_zero_on_a_fresh_install_is_a_new_best()
    {
        var g = KnifeGame.Start();
        // The missing key marks a fresh install. A stored best of 0 would read the same as none,
        // so the key itself is checked before and after.
        Assert.False(g.Prefs.HasKey("Player's HighScore"));
        g.Manager.GameOver();
        Assert.True(GameManagerKnife.isGameOver);
        Assert.True(Panels.IsShown(g.Manager.gameOverView));
        Assert.True(g.Manager.newBestScore.ActiveSelf);
        Assert.True(g.Prefs.HasKey("Player's HighScore"));
        Assert.Equal(0, GameManagerKnife.HighScore);
        Assert.Equal("0", g.Manager.gameOverSocreLbl.Value);
        Assert.Equal("      1", g.Manager.gameOverStageLbl.Value);
    }

    [Fact]
    public void The_new_best_sticker_leaves_the_boss_name_above_it_readable()
    {
        var g = KnifeGame.Start();
        g.Manager.GameOver();
        g.Test.Step();
        var sticker = g.Manager.newBestScore.GetComponent<RectTransform>().GetScreenRect();
        var stage = g.Manager.lblStage.RectTransform.GetScreenRect();
        // Both must have a size first, because an empty rectangle overlaps nothing and would pass
        // the next check for the wrong reason.
        Assert.True(sticker.Height > 0 && stage.Height > 0);
        Assert.True(sticker.Intersect(stage).Height <= 0f || sticker.Intersect(stage).Width <= 0f, $"{sticker} covers {stage}");
    }

    /// <summary>
    /// Reaching the best is enough: 5 against 5 shows the marker, 4 against 5 does not. The stored
    /// best only ever becomes the larger of the two.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(4, 5, false)]
    [InlineData(6, 5, true)]
    public void The_best_marker_shows_when_the_score_reaches_the_best(int score, int best, bool shown)
    {
        var g = KnifeGame.Start();
        GameManagerKnife.HighScore = best;
        GameManagerKnife.score = score;
        g.Manager.showGameOverPopup();
        Assert.Equal(shown, g.Manager.newBestScore.ActiveSelf);
        Assert.Equal(Math.Max(score, best), GameManagerKnife.HighScore);
    }

    [Fact]
    public void The_counter_shows_the_wheels_knives_and_dims_the_thrown_ones()
    {
        // The knife already stuck at 270 is out of the way of the throw, so the throw lands and
        // dims one icon. At 90, as in the video test below, it would be hit.
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 6, stuck: new[] { 270f }));
        var counter = KnifeCounter.intance;
        Assert.Equal(6, counter.iconList.Count);
        Assert.All(counter.iconList, i => Assert.Equal(counter.activeColor, i.GetComponent<Image>().Color));
        g.Throw();
        Assert.Equal(counter.deactiveColor, counter.iconList[0].GetComponent<Image>().Color);
        Assert.All(counter.iconList.Skip(1), i => Assert.Equal(counter.activeColor, i.GetComponent<Image>().Color));
        counter.setUpCounter(3);
        // The six old icons are gone by the next frame, so the children are counted after it.
        g.Frames(1);
        Assert.Equal(3, counter.Transform.ChildCount);
    }

    [Fact]
    public void Restart_reloads_the_play_scene_and_home_opens_the_hub()
    {
        var g = KnifeGame.Start();
        g.Manager.GameOver();
        g.ClickButton("Restart");
        g.Frames(2);
        Assert.Equal("GameScene", g.Scene.Name);
        Assert.False(GameManagerKnife.isGameOver);
        Assert.Equal(1, GameManagerKnife.Stage);
        Assert.False(Panels.IsShown(g.Manager.gameOverView));

        g.Manager.GameOver();
        g.ClickButton("Home");
        g.Frames(2);
        // The scenes are ordered title, hub, loading screen, then toys, so build index 1 is the
        // hub.
        Assert.Equal(1, g.Scene.BuildIndex);
    }

    [Fact]
    public void Share_saves_a_screenshot_at_the_end_of_the_frame()
    {
        var g = KnifeGame.Start();
        var share = new RecordingShare();
        g.Game.Services.Share = share;
        g.Manager.ShareClick();
        // The click only asks for the picture; it is taken when the frame ends, so nothing has
        // been shared yet.
        Assert.Equal(0, share.Count);
        g.Frames(1);
        Assert.Equal(1, share.Count);
        Assert.Equal("", share.Message);
    }

    [Fact]
    public void The_continue_offer_counts_down_then_falls_back_to_game_over()
    {
        var g = KnifeGame.Start();
        var m = g.Manager;
        // Set by hand because no knife is thrown here, and the offer belongs to a lost game.
        GameManagerKnife.isGameOver = true;
        m.showAdPopup();
        Assert.True(Panels.IsShown(m.adsShowView));
        Assert.True(KnifeSoundManager.instance.efxSource.IsPlaying);
        // A hundred waits of 0.1 s, each ending on a frame boundary: about ten seconds.
        g.Seconds(5f);
        Assert.InRange(m.adTimerImage.FillAmount, 0.4f, 0.6f);
        // Twelve seconds in all, more than the nominal ten, because waits that end on frame
        // boundaries can add up to a longer countdown.
        g.Seconds(7f);
        Assert.False(Panels.IsShown(m.adsShowView));
        Assert.True(Panels.IsShown(m.gameOverView));
        Assert.False(KnifeSoundManager.instance.efxSource.IsPlaying);
    }

    [Fact]
    public void Watching_the_video_gives_the_lost_knife_back()
    {
        // A knife stuck at 90 is exactly where the throw arrives, so the first throw bounces and
        // the game is lost.
        var g = KnifeGame.Start(customize: m => KnifeGame.StillWheel(m.circleTemplates[0], 5, stuck: new[] { 90f }));
        var m = g.Manager;
        g.Throw();
        g.Seconds(0.6f);
        Assert.True(GameManagerKnife.isGameOver);
        Assert.Equal(1, m.totalSpawnKKnife);
        m.showAdPopup();
        m.AdShowSucessfully();
        Assert.False(GameManagerKnife.isGameOver);
        Assert.False(Panels.IsShown(m.adsShowView));
        // The lost knife is taken off the spawn count, 1 back to 0, so the next knife to appear
        // makes it 1 again and the player has not used one up.
        Assert.Equal(0, m.totalSpawnKKnife);
        Assert.Contains("0 0", g.Game.Log.Lines);
        Assert.True(g.WaitForKnife());
        Assert.Equal(1, m.totalSpawnKKnife);
    }

    /// <summary>
    /// Takes the place of the platform's share service, counts the calls and keeps the message, and
    /// reports success each time.
    /// </summary>
    private sealed class RecordingShare : IShare
    {
        public int Count;
        public string Message;
        public string LastMessage => Message;

        public bool ShareScreenshot(string message = "")
        {
            Count++;
            Message = message;
            return true;
        }
    }
}
