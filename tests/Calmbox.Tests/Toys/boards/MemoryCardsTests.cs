/*
 * Plays the memory card toy through simulated clicks and checks its deal, matching rules, effects,
 * clock and saved best time. Each test builds a Table, which seeds the random numbers, loads the
 * scene and turns cards by clicking where they appear on screen. Cards are picked by their id, so
 * a test can force a match or a miss whatever the shuffle was. Time moves only when a test steps
 * frames or seconds, so checks placed before and after such a call see different stages of an
 * animation.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Boards;

/// <summary>
/// Tests in one collection do not run in parallel. That matters here because GameRandom and
/// SceneController.BestTime are static, so tables in different tests share them.
/// </summary>
[Collection("Process statics")]
public class MemoryCardsTests
{
    private sealed class Table
    {
        public Table(Preferences prefs = null, int seed = 7)
        {
            // Seeding comes before the scene loads, so that what loading draws from GameRandom
            // repeats for the same seed.
            GameRandom.Seed(seed);
            Game = new TestGame(GameBuild.Create(), prefs ?? Preferences.InMemory());
            GameBuild.Configure(Game.Game); // the back key every toy gets
            Game.Game.Scenes.Load(MemoryCardsScene.Name);
            Game.PointerAt(new Vector2(1, 1), false);
            Game.Frames(3);
        }

        public TestGame Game { get; }
        public SceneController Controller => Game.Scene.FindObjectOfType<SceneController>();
        /// <summary>
        /// Searched anew on each read, so the result also fits the table after a fresh deal.
        /// </summary>
        public List<MemoryCard> Cards => Game.Scene.FindObjectsOfType<MemoryCard>();
        public string Score => Controller.scoreLabel.Text;
        public string Best => Controller.bestTimeLabel.Text;

        public MemoryCard[] Pair(int id) => Cards.Where(c => c.id == id).ToArray();
        /// <summary>
        /// Gives a card that is sure to miss against the id; First throws if no other card is face
        /// down.
        /// </summary>
        public MemoryCard Other(int id) => Cards.First(c => c.id != id && c.IsFaceDown);

        public void Turn(MemoryCard card) => Game.Click(Game.ScreenOf(card.Transform.Position));

        /// <summary>
        /// Needs both cards of the pair face down and no miss still waiting to flip back, since a
        /// click is ignored in those cases.
        /// </summary>
        public void Match(int id)
        {
            var pair = Pair(id);
            Turn(pair[0]);
            Turn(pair[1]);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(99)]
    public void ADealHoldsTenPairsInFourColumnsOfFive(int seed)
    {
        var table = new Table(seed: seed);
        var cards = table.Cards;
        Assert.Equal(20, cards.Count);
        Assert.All(cards.GroupBy(c => c.id), g => Assert.Equal(2, g.Count()));
        Assert.Equal(Enumerable.Range(0, 10), cards.Select(c => c.id).Distinct().Order());
        // Rounding to three decimals keeps tiny float differences from splitting one column into
        // two distinct values.
        var xs = cards.Select(c => MathF.Round(c.Transform.Position.X, 3)).Distinct().Order().ToArray();
        // Sorted from the top down, so ys[0] - ys[1] is a positive row gap.
        var ys = cards.Select(c => MathF.Round(c.Transform.Position.Y, 3)).Distinct().OrderDescending().ToArray();
        Assert.Equal(new[] { -3f, -1f, 1f, 3f }, xs);
        Assert.Equal(5, ys.Length);
        Assert.Equal(2.5f, ys[0] - ys[1], 3);
        Assert.All(cards, c => Assert.True(c.IsFaceDown));

        // Twenty distinct numbers show two things: the input keeps its order, so the shuffle works
        // on a copy, and the sorted result equals it, so nothing is lost or doubled.
        var input = Enumerable.Range(0, 20).ToArray();
        var shuffled = table.Controller.ShuffleArray(input);
        Assert.Equal(Enumerable.Range(0, 20), input);
        Assert.Equal(input, shuffled.Order());
    }

    [Fact]
    public void AMatchStaysOpenAMismatchFlipsBackAndBlocksAThirdCardMeanwhile()
    {
        var table = new Table();
        var first = table.Pair(0)[0];
        var wrong = table.Other(0);
        table.Turn(first);
        table.Turn(wrong);
        Assert.False(first.IsFaceDown);
        Assert.False(wrong.IsFaceDown);

        // Clicked while the missed pair is still open, with no time passed in between except what
        // the clicks take.
        var third = table.Cards.First(c => c != first && c != wrong && c.IsFaceDown);
        table.Turn(third);
        Assert.True(third.IsFaceDown);

        table.Game.Seconds(0.5f);
        Assert.True(first.IsFaceDown);
        Assert.True(wrong.IsFaceDown);

        // The earlier miss added nothing, so this first match brings the score to 1.
        table.Match(3);
        Assert.All(table.Pair(3), c => Assert.False(c.IsFaceDown));
        Assert.Equal("Score: 1", table.Score);
        table.Turn(table.Pair(3)[0]); // an open card does nothing
        table.Game.Seconds(1f);
        Assert.All(table.Pair(3), c => Assert.False(c.IsFaceDown));
        Assert.Equal(1, table.Controller.Score);
    }

    [Fact]
    public void AFoundPairKeepsItsGoldHaloWithSparklesAndAMissShakesBothCards()
    {
        var table = new Table();
        var first = table.Pair(3)[0];
        var wrong = table.Other(3);
        table.Turn(first);
        table.Turn(wrong);
        // One step is enough for the shake to tilt the card; a second later the angle is back at
        // zero to two decimals.
        table.Game.Step();
        Assert.NotEqual(0f, wrong.Transform.LocalEulerAngles.Z); // shaking its head
        table.Game.Seconds(1f);
        Assert.Equal(0f, wrong.Transform.LocalEulerAngles.Z, 2);
        Assert.False(first.matchGlow.ActiveSelf);

        table.Match(3);
        var sparkles = table.Game.Scene.Find(SceneController.SparklesName).GetComponent<ParticleSystem>();
        Assert.True(sparkles.ParticleCount > 0);
        table.Game.Seconds(2f);
        Assert.All(table.Pair(3), c => Assert.True(c.matchGlow.ActiveSelf));
        Assert.All(table.Pair(3), c => Assert.Equal(Vector3.One, c.Transform.LocalScale));
        Assert.All(table.Cards.Where(c => c.id != 3), c => Assert.False(c.matchGlow.ActiveSelf));
    }

    [Fact]
    public void AScriptedGamePlaysToTheEndStopsTheClockAtFourPairsAndDealsAfresh()
    {
        var prefs = Preferences.InMemory();
        var table = new Table(prefs);
        // Ids are read column by column from the left, each from the top down, so the array
        // describes the layout and not the order in which objects are found.
        var firstDeal = table.Cards.OrderBy(c => c.Transform.Position.X).ThenBy(c => -c.Transform.Position.Y).Select(c => c.id).ToArray();
        // The fourth pair is special: the label shows a phrase instead of "Score: 4", the clock
        // stops and the time is saved. The fifth pair brings the plain score back.
        for (int id = 0; id < 4; id++) table.Match(id);
        Assert.Equal("Fus Ro Dah!", table.Score);
        float stopped = table.Controller.ElapsedTime;
        Assert.True(stopped > 0f);
        Assert.Equal(stopped, prefs.GetFloat("Best Time"));
        Assert.Equal("Best Time: " + stopped.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), table.Best);

        table.Game.Seconds(1f);
        Assert.Equal(stopped, table.Controller.ElapsedTime);
        table.Match(4);
        Assert.Equal("Score: 5", table.Score);
        for (int id = 5; id < 10; id++) table.Match(id);
        Assert.Equal(10, table.Controller.Score);
        Assert.True(table.Game.Scene.Find(SceneController.ParticlesName).GetComponent<ParticleSystem>().IsPlaying);

        // The finished board stays for a while before the new deal; after 2.1 seconds the score is
        // 0 again and all twenty cards are face down.
        table.Game.Seconds(2.1f);
        Assert.Equal(0, table.Controller.Score);
        Assert.All(table.Cards, c => Assert.True(c.IsFaceDown));
        Assert.Equal(20, table.Cards.Count);
        Assert.StartsWith("Best Time: ", table.Best);
        var secondDeal = table.Cards.OrderBy(c => c.Transform.Position.X).ThenBy(c => -c.Transform.Position.Y).Select(c => c.id).ToArray();
        Assert.NotEqual(firstDeal, secondDeal);
    }

    [Theory]
    [InlineData(0f, false)]      // fresh install: the first time is the best
    [InlineData(0.01f, true)]    // a faster record stays
    [InlineData(9999f, false)]   // a slower record is replaced
    public void TheBestTimeOnlyImprovesAndPersists(float stored, bool keeps)
    {
        var prefs = Preferences.InMemory();
        // For 0 the key is left unwritten, which stands for a fresh install; the label then reads
        // "Best Time: 0.00".
        if (stored > 0f) prefs.SetFloat("Best Time", stored);
        var table = new Table(prefs);
        Assert.Equal("Best Time: " + stored.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), table.Best);
        for (int id = 0; id < 4; id++) table.Match(id);
        // Playing four pairs takes longer than 0.01 seconds and far less than 9999, so only the
        // 0.01 record survives. A stored 0 counts as no record, not as an unbeatable time.
        float expected = keeps ? stored : table.Controller.ElapsedTime;
        Assert.Equal(expected, prefs.GetFloat("Best Time"));
        Assert.Equal(expected, SceneController.BestTime);
    }

    [Fact]
    public void AOneFrameBackOpensTheHubAsFromEveryToyAndDoesNotQuit()
    {
        var table = new Table();
        table.Game.TapKey(Key.Escape);
        table.Game.Frames(2);

        Assert.False(table.Game.Game.QuitRequested);
        Assert.Equal(1, table.Game.Game.Scenes.ActiveIndex);
    }

    [Fact]
    public void SteadyFramesWithTheClockRunningAllocateNothing()
    {
        var table = new Table();
        // Lets start-up work and its allocations finish before measuring. The clock must pass 2
        // afterwards, which 1.2 seconds of warm-up cannot reach alone, so it was running during
        // the measured frames.
        table.Game.Seconds(1.2f);
        Assert.Equal(0, Allocations.Measure(() => table.Game.Frames(60)));
        Assert.True(table.Controller.ElapsedTime > 2f);
    }
}
