/*
 * Tests the soap cutting toy from the knife's pull through the bar to the coins, shop, reward
 * gauge and present around it. Open resets the static game state, fixes the random seed and builds
 * a game on the given preferences, so a test can put saved values in place beforehand and read
 * them back later. GameControllerSoap holds the game state and coin count in statics, which is why
 * the classes share a collection and do not run in parallel. The last class checks that texts can
 * be read on the overlays of both the soap and slime scenes.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Cutting;

[Collection("Process statics")]
public class SoapCuttingTests
{
    private static TestGame Open(Preferences prefs = null)
    {
        GameManager.ResetForTests();
        // Seeded before the game is built, so that random choices made while the scene loads
        // repeat from run to run too.
        GameRandom.Seed(69);
        var t = new TestGame(GameBuild.Create(), prefs);
        t.Game.Scenes.Load(SoapCuttingScene.Name);
        t.Frames(10);
        return t;
    }

    private static Cutter Bar(TestGame t) => t.Scene.FindObjectOfType<Cutter>();

    /// <summary>One pull of the knife from the back of the bar to the front, moving the pointer <paramref name="aim"/> pixels sideways on the way.</summary>
    private static void Pull(TestGame t, float x, float aim = 0f)
    {
        for (int i = 0; i <= 14; i++)
        {
            // The pointer goes from y 600 to 250 in 15 frames while the sideways aim grows evenly:
            // with x 240 and aim -130 the pull ends at x 110.
            t.PointerAt(new Vector2(x + aim * i / 14f, 600 - i * 25), true);
            t.Step();
        }
        t.Release();
    }

    /// <summary>
    /// Ends of successive pulls, fanned out to both sides so that repeated pulls reach different
    /// columns; the level test goes round the list again after nine.
    /// </summary>
    private static readonly float[] Aims = { 0f, -70f, 70f, -130f, 130f, -40f, 40f, -100f, 100f };

    private static int Knocked(Cutter bar)
    {
        int n = 0;
        // A cell counts as knocked loose once physics moves it, that is, when its body is no
        // longer kinematic. Cells without a body are not counted.
        for (int i = 0; i < bar.finalPartsParent.ChildCount; i++)
            if (bar.finalPartsParent.GetChild(i).GameObject.GetComponent<Rigidbody>() is { IsKinematic: false }) n++;
        return n;
    }

    [Fact]
    public void AStraightPullPeelsOneStripWithAScrapeAndACurlThatDropsOffAfter()
    {
        var t = Open();
        t.Scene.FindObjectOfType<GameControllerSoap>().SetGame();
        t.Frames(5);
        var bar = Bar(t);
        var shaving = t.Scene.FindObjectOfType<SoapShaving>();
        var scrape = t.Scene.Find("Scrape").GetComponent<AudioSource>();
        bool scraped = false, curled = false;
        for (int i = 0; i <= 14; i++)
        {
            t.PointerAt(new Vector2(240, 600 - i * 25), true);
            t.Step();
            scraped |= scrape.IsPlaying && scrape.Volume > 0.1f;
            curled |= shaving.curls.Any(c => c.IsGrowing);
        }
        // Three of the 15 cells come loose, too few to finish the slab, so the stage stays at 0.
        Assert.Equal(3, Knocked(bar)); // one column, three deep, not the whole layer
        Assert.Equal(0, bar.currentStage);
        Assert.True(scraped, "the blade scrapes while it is in the soap");
        Assert.True(curled, "a curl rolls up on the blade");
        Assert.True(t.Scene.FindObjectOfType<ToyHint>().IsDone, "the hint goes at the first cut");
        t.Release();
        t.Seconds(SoapCurl.FallSeconds + 0.3f);
        Assert.DoesNotContain(shaving.curls, c => c.GameObject.ActiveSelf);
        Assert.False(scrape.IsPlaying);
    }

    [Fact]
    public void PullingTheKnifeThroughEverySlabCompletesTheLevelOnceAndKeepsTheLevel()
    {
        var prefs = Preferences.InMemory();
        var t = Open(prefs);
        var controller = t.Scene.FindObjectOfType<GameControllerSoap>();
        Assert.Equal("Level 1", controller.levelText.Value);
        controller.SetGame();
        t.Frames(5);
        Assert.Equal(15, Bar(t).finalPartsParent.ChildCount); // 5 across by 3 deep
        var layer = controller.GAME.GameObject.GetComponentInChildren<SoapLayerLabel>().GetComponent<Text>();
        Assert.Equal("Layer 1 of 4", layer.Value);
        var seen = new HashSet<string>();
        int pulls = 0;
        // The limit of 80 pulls ends a level that cannot be completed; the range check below then
        // fails instead of the test hanging.
        for (; pulls < 80 && GameControllerSoap.gameState == GameControllerSoap.GameState.GAME; pulls++)
        {
            Pull(t, 240, Aims[pulls % Aims.Length]);
            seen.Add(layer.Value);
        }
        // The label is read only after each pull, so layers 2 to 4 must each still be showing at
        // the end of some pull: one pull may not take off two layers.
        Assert.Superset(new HashSet<string> { "Layer 2 of 4", "Layer 3 of 4", "Layer 4 of 4" }, seen);
        Assert.InRange(pulls, 8, 40); // a level takes a good few steered pulls
        Assert.Equal(GameControllerSoap.GameState.LEVELCOMPLETE, GameControllerSoap.gameState);
        // Stages count from 0, so 4 means that all four slabs are done.
        Assert.Equal(4, Bar(t).currentStage);
        controller.CheckForLevelComplete(); // a second report does nothing
        t.Seconds(2.2f);
        Assert.Single(t.Game.Log.Lines, l => l == "Level Complete");
        // The saved level counts from 0 and the label from 1, so a saved 1 reads as Level 2. A 2
        // here would mean that the repeated report had been counted.
        Assert.Equal(1, prefs.GetInt("LEVEL"));
        Assert.Equal("Level 2", controller.levelText.Value);
        Assert.Equal(1f, controller.LEVELCOMPLETE.Alpha);
    }

    /// <summary>
    /// Each pair of rows stands on either side of a limit: the first slab stays with 7 cells left
    /// and is done with 6, the last one stays with 12 and is done with 11.
    /// </summary>
    [Theory]
    [InlineData(0, 7, false)]
    [InlineData(0, 6, true)]
    [InlineData(3, 12, false)]
    [InlineData(3, 11, true)]
    public void ASlabIsDoneBelowSevenCellsAndTheLastOneAtElevenOrFewer(int stage, int left, bool done)
    {
        var t = Open();
        t.Scene.FindObjectOfType<GameControllerSoap>().SetGame();
        var bar = Bar(t);
        t.Frames(5);
        // Clears whole slabs until the wanted one is reached. The eight frames give the next slab
        // time to be set up before its cells are counted.
        while (bar.currentStage < stage)
        {
            DestroyCells(t, bar, bar.finalPartsParent.ChildCount);
            t.Frames(8);
        }
        DestroyCells(t, bar, bar.finalPartsParent.ChildCount - left);
        t.Step();
        Assert.Equal(done ? stage + 1 : stage, bar.currentStage);
        if (done && stage < 3) Assert.True(bar.finalPartsParent.ChildCount is 0 or 14);
        Assert.Equal(done && stage == 3, GameControllerSoap.gameState == GameControllerSoap.GameState.LEVELCOMPLETE);
    }

    private static void DestroyCells(TestGame t, Cutter bar, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var cell = bar.finalPartsParent.GetChild(bar.finalPartsParent.ChildCount - 1).GameObject;
            // Detached first, so that ChildCount falls at once and the next pass picks another
            // cell, whenever Destroy takes effect.
            cell.Transform.SetParent(null);
            t.Scene.Destroy(cell);
        }
        t.Step();
    }

    [Fact]
    public void CoinsPersistAndADrawWithoutFiveHundredIsRefused()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt("COINS", 499);
        var t = Open(prefs);
        var controller = t.Scene.FindObjectOfType<GameControllerSoap>();
        Assert.Equal(499, GameControllerSoap.COINS);
        Assert.Equal("499", controller.coinsText.Value);
        controller.SetShop();
        t.Step();
        var shop = controller.shopManager;
        Assert.False(shop.unlockRandomButton.Interactable);
        // The button is disabled at one coin short of the price, so the draw is asked for by key,
        // and the refusal must leave the coins alone and show the notice.
        t.TapKey(Key.A);
        Assert.Equal(499, GameControllerSoap.COINS);
        Assert.Equal(ShopManager.TooFewCoins, shop.notice.Value);
        Assert.True(shop.notice.GameObject.ActiveInHierarchy);
        Assert.Equal(1, Enumerable.Range(0, 6).Count(shop.Owned));

        GameControllerSoap.COINS = 500;
        shop.Open();
        Assert.True(shop.unlockRandomButton.Interactable);
        shop.UnlockKnife();
        // The price is taken and saved at once, while the new knife is looked for only after the
        // draw has had 3.1 seconds to finish.
        Assert.Equal(0, GameControllerSoap.COINS);
        Assert.Equal(0, prefs.GetInt("COINS"));
        Assert.False(shop.unlockRandomButton.Interactable);
        t.Seconds(3.1f);
        Assert.Equal(2, Enumerable.Range(0, 6).Count(shop.Owned));

        // A fresh visit reads the coins back.
        prefs.SetInt("COINS", 1234);
        // The static count still stands at 0 from the draw, so 1234 can come only from reading the
        // preferences on load.
        t.Game.Scenes.Load(SoapCuttingScene.Name);
        t.Frames(2);
        Assert.Equal(1234, GameControllerSoap.COINS);
    }

    /// <summary>
    /// From 0.2 a fill ends between 0.32 and 0.37. From 0.95 it would pass 1, so the gauge goes
    /// back to 0 and a present appears.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.95f, true)]
    public void TheGaugeFillsByTwelveToSeventeenPercentACoinAFrameAndAFullOneOpensAPresent(float start, bool full)
    {
        var prefs = Preferences.InMemory();
        prefs.SetFloat("LASTFILL", start);
        var t = Open(prefs);
        var controller = t.Scene.FindObjectOfType<GameControllerSoap>();
        var gauge = controller.LEVELCOMPLETE.GetComponent<LevelComplete>();
        Assert.Equal($"{MathF.Round(start * 100)}%", gauge.fillPercentText.Value);
        int coins = GameControllerSoap.COINS;
        gauge.FillBall();
        Assert.False(gauge.nextButton.ActiveSelf);
        t.Seconds(1.2f);
        Assert.True(gauge.nextButton.ActiveSelf);
        if (full)
        {
            Assert.Equal(0f, gauge.Fill);
            Assert.Equal(0f, prefs.GetFloat("LASTFILL"));
            Assert.NotNull(controller.lastPresentStuff);
            Assert.True(controller.lastPresentStuff.ActiveInHierarchy);
            // Only 0.05 was left to fill, so the filling stops early and pays far fewer coins than
            // a full run.
            Assert.InRange(GameControllerSoap.COINS - coins, 1, 30);
        }
        else
        {
            // The margin of 1e-4 is for float rounding at both ends of the range.
            Assert.InRange(gauge.Fill, start + 0.12f - 1e-4f, start + 0.17f + 1e-4f);
            Assert.Equal(gauge.Fill, prefs.GetFloat("LASTFILL"));
            Assert.InRange(GameControllerSoap.COINS - coins, 55, 65); // one a frame for about a second
        }
    }

    [Fact]
    public void OpeningThePresentFliesItsCoinsToTheCounterAndGoesOnToTheNextBar()
    {
        var t = Open();
        var controller = t.Scene.FindObjectOfType<GameControllerSoap>();
        int coins = GameControllerSoap.COINS;
        // Creates the present directly, without filling the gauge; lastPresentStuff refers to it
        // until it has been opened and cleared away.
        controller.PlayRewardCoins();
        t.Step();
        controller.lastPresentStuff.GetComponentInChildren<PresentBox>().Open();
        t.Seconds(6f);
        Assert.Contains("Finished", t.Game.Log.Lines);
        Assert.True(GameControllerSoap.COINS > coins);
        Assert.Null(controller.lastPresentStuff);
        Assert.Equal(GameControllerSoap.GameState.MENU, GameControllerSoap.gameState);
        Assert.Equal(1f, controller.MENU.Alpha);
    }

    [Fact]
    public void SteadyFramesAllocateNothingOnTheMenuAndWithTheKnifeReady()
    {
        var t = Open();
        Assert.Equal(0, Allocations.Measure(() => t.Frames(20)));
        t.Scene.FindObjectOfType<GameControllerSoap>().SetGame();
        t.Frames(10);
        Assert.Equal(0, Allocations.Measure(() => t.Frames(20)));
    }
}

[Collection("Process statics")]
public class SoapAndSlimeOverlayTests
{
    /// <summary>
    /// The order matters: the test loads the soap scene for every value before SlimeMixer and the
    /// slime hub for the rest, so a new soap overlay has to go above SlimeMixer.
    /// </summary>
    public enum Overlay { SoapShop, SoapShopNotice, SoapLevelComplete, SoapPresent, SlimeMixer, SlimeWrap }

    [Theory]
    [InlineData(Overlay.SoapShop)]
    [InlineData(Overlay.SoapShopNotice)]
    [InlineData(Overlay.SoapLevelComplete)]
    [InlineData(Overlay.SoapPresent)]
    [InlineData(Overlay.SlimeMixer)]
    [InlineData(Overlay.SlimeWrap)]
    public void TheirTextsReadAgainstWhatIsBehindThem(Overlay overlay)
    {
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create());
        bool soap = overlay < Overlay.SlimeMixer;
        t.Game.Scenes.Load(soap ? SoapCuttingScene.Name : SlimeHubScene.Name);
        t.Frames(5);
        switch (overlay)
        {
            case Overlay.SoapShop: t.Scene.FindObjectOfType<GameControllerSoap>().SetShop(); break;
            case Overlay.SoapShopNotice:
                t.Scene.FindObjectOfType<GameControllerSoap>().SetShop();
                t.Step();
                // Relies on the game starting with fewer coins than a draw costs, as it is the
                // refusal that brings up the notice.
                t.Scene.FindObjectOfType<ShopManager>().UnlockKnife();
                break;
            case Overlay.SoapLevelComplete: t.Scene.FindObjectOfType<GameControllerSoap>().SetLevelComplete(); t.Seconds(2.5f); break;
            case Overlay.SoapPresent: t.Scene.FindObjectOfType<GameControllerSoap>().PlayRewardCoins(); break;
            case Overlay.SlimeMixer: t.Scene.FindObjectOfType<GameController1>().ShowMenu(); break;
            case Overlay.SlimeWrap: t.Scene.FindObjectOfType<GameController1>().SetBubblePop(); break;
        }
        // Lets the overlay finish appearing, since a text caught halfway through a fade would be
        // judged at the wrong contrast.
        t.Seconds(0.4f);
        Assert.Equal("", UiTextContrast.Failures(t.Scene));
    }
}
