/*
 * Exercises the slime hub: the slime's wobble and dent, the choice of slimes, the ambient sound
 * mixer and the play areas reached from GameController1. Open clears the static game state before
 * it builds a game, because that state outlives a single test, and then loads the scene with the
 * pointer off the slime. The slime tests measure motion through Displacement, while the area tests
 * call the controller directly and look at which objects are active. The second class plays
 * through the areas themselves in one continuous run.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Cutting;

[Collection("Process statics")]
public class SlimeHubTests
{
    private static TestGame Open()
    {
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(SlimeHubScene.Name);
        t.PointerAt(new Vector2(5, 5), false);
        t.Frames(3);
        return t;
    }

    private static Jellyfier Slime(TestGame t) => t.Scene.FindObjectOfType<Jellyfier>();

    /// <summary>
    /// The largest distance of any vertex from its rest place, so zero means that the whole slime
    /// is at rest.
    /// </summary>
    private static float Displacement(Jellyfier jelly) =>
        jelly.jellyVertices.Max(v => Vector3.Distance(v.currentVertexPosition, v.initialVertexPosition));

    private static Vector2 SlimeCentre(TestGame t) => t.ScreenOf(Slime(t).Transform.Position + new Vector3(0.3f, 0.2f, 0));

    [Fact]
    public void LeftAloneTheSlimeWobblesNowAndThenButOnlyGently()
    {
        var t = Open();
        var jelly = Slime(t);
        float most = 0f;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            t.Step();
            most = MathF.Max(most, Displacement(jelly));
        }
        // The lower bound proves that the slime moves at all without a touch, the upper one that
        // it stays a small movement.
        Assert.InRange(most, 0.01f, 0.3f);
    }

    [Fact]
    public void APressDentsTheSlimeAndItsWobbleSettlesBackAfterRelease()
    {
        var t = Open();
        var jelly = Slime(t);
        // The idle wobble must not have begun yet, or the dent measured below could not be put
        // down to the press.
        Assert.Equal(0f, Displacement(jelly));
        t.PointerAt(SlimeCentre(t), true);
        t.Frames(20);
        float dented = Displacement(jelly);
        Assert.True(dented > 0.1f, $"dent {dented}");
        Assert.True(t.Scene.Find("SlimeLoop").GetComponent<AudioSource>().IsPlaying);

        t.Release();
        t.Step(); // the lifting finger still counts as a touch in its last frame
        var release = t.Scene.Find("SlimeRelease").GetComponent<AudioSource>();
        Assert.True(release.IsPlaying);
        // It springs past its rest place (a wobble, not a slow creep back) and then settles.
        var probe = jelly.jellyVertices.OrderByDescending(v => Vector3.Distance(v.currentVertexPosition, v.initialVertexPosition)).First();
        float startZ = probe.currentVertexPosition.Z - probe.initialVertexPosition.Z;
        bool crossed = false;
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            // Crossing means the offset has turned to the opposite sign: from a start of 0.1, only
            // a negative offset counts, and one of exactly zero does not.
            crossed |= MathF.Sign(probe.currentVertexPosition.Z - probe.initialVertexPosition.Z) == -MathF.Sign(startZ);
        }
        Assert.True(crossed);
        t.Seconds(4f);
        // The limit follows the dent: after a dent of 0.2, less than 0.002 may be left.
        Assert.True(Displacement(jelly) < 0.01f * dented, $"still {Displacement(jelly)}");
        Assert.False(t.Scene.Find("SlimeLoop").GetComponent<AudioSource>().IsPlaying);
    }

    [Fact]
    public void AVertexAtThePressPointGetsTheFullForceAndNoFollowPull()
    {
        var at = new Vector3(1, 2, 3);
        var vertex = new JellyVertex(0, at);
        vertex.currentVertexPosition += new Vector3(0.5f, 0, 0); // displaced, so a pull would have a length
        vertex.ApplyPressureToPoint(vertex.currentVertexPosition, pressure: 2f, targetElevation: 0.1f, follow: 1f, maxFollow: 100f, aoe: 2f, sum: 0.5f, dt: 0.02f);
        // The press point is the vertex's own displaced position, so the pull has no length and
        // adds nothing in X or Y, even with follow at 1. What remains is 0.1 * 2 / 0.5 = 0.4 along
        // Z, and dt plays no part in it.
        Assert.Equal(new Vector3(0, 0, 0.1f * 2f / 0.5f), vertex.currentVelocity);
    }

    [Fact]
    public void ChoosingASlimeTakesItsFeelAndColourAndTheMenuStopsPresses()
    {
        var t = Open();
        var manager = t.Scene.FindObjectOfType<SlimeManager>();
        var buttons = t.Scene.FindObjectsOfType<SlimeButton>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Buttons and slimes are matched by index from here on: button 4 must select slimes[4], so
        // their order has to agree.
        Assert.Equal(manager.slimes.Length, buttons.Count);
        t.Click(buttons[4].GetComponent<RectTransform>().GetScreenRect().Center);
        Assert.Equal(4, manager.Current);
        Assert.Equal(manager.slimes[4].stiffness, Slime(t).stiffness);
        Assert.Equal(manager.slimes[4].material, t.Scene.Find(SlimeHubScene.SlimeName).GetComponent<MeshRenderer>().SubmeshColors[0]);
        Assert.Equal(manager.slimes[4].name, manager.slimeNameText.Value);

        var controller = t.Scene.FindObjectOfType<GameController1>();
        controller.ShowMenu();
        t.Seconds(0.3f);
        Assert.Equal(Vector3.One, t.Scene.Find(SlimeHubScene.MenuName).Transform.LocalScale);
        t.PointerAt(new Vector2(240, 200), true);
        t.Frames(10);
        // The slime must be wholly at rest, not just less dented, after ten frames of pressing
        // with the menu open.
        Assert.Equal(0f, Displacement(Slime(t)));
        t.Release();
        controller.ShowGameFromMenu();
        t.Seconds(0.3f);
        Assert.Equal(Vector3.Zero, t.Scene.Find(SlimeHubScene.MenuName).Transform.LocalScale);
        Assert.Equal(GameController1.GameState.GAME, GameController1.gameState);
    }

    [Fact]
    public void RaisingASliderMakesItsBedHeardAndAllQuietEasesEveryBedToSilence()
    {
        var t = Open();
        var mixer = t.Scene.FindObjectOfType<AmbientManager>();
        Assert.Equal(5, mixer.sources.Length);
        Assert.All(mixer.sources, s => Assert.True(s.Loop && s.Volume == 0f && s.Clip == null)); // no bed is made before it is asked for
        // The slider order fixes the indexes used below: 3 is Fire, which is why FireBed is the
        // clip expected there.
        Assert.Equal(new[] { "Rain", "Waves", "Birds", "Fire", "Wind" }, mixer.volumeSliders.Select(s => s.GetComponentInParent<SoundContainer>().soundNameText.Value));
        mixer.volumeSliders[3].Value = 0.4f;
        mixer.volumeSliders[3].Value = 0.7f; // raised further while its bed is being made: heard at the new volume
        Assert.Equal(0.7f, mixer.sources[3].Volume);
        // Limited by real seconds, not by a number of frames, since simulated frames can run
        // faster than the clock. If the bed never starts, the loop ends and the next assert fails.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!mixer.sources[3].IsPlaying && waited.Elapsed.TotalSeconds < 10) t.Frames(1);
        Assert.True(mixer.sources[3].IsPlaying && mixer.sources[3].Loop);
        // Asks for the identical object, so Synth has to hand out one shared clip for a given
        // length.
        Assert.Same(Synth.FireBed(SlimeHubScene.BedSeconds), mixer.sources[3].Clip);
        // Single also fails on a second voice, so raising the slider twice must not start the bed
        // twice.
        Assert.Equal(0.7f, t.Game.Audio.Voices.Single(v => v.Source == mixer.sources[3]).Volume);
        Assert.All(mixer.sources.Where((_, i) => i != 3), s => Assert.Null(s.Clip));

        mixer.ClearSounds();
        t.Frames(40);
        // The fade is quick at first and slow at the end: a straight one over 60 frames would
        // still be at 0.7 * 20 / 60, about 0.23, after 40.
        Assert.True(mixer.sources[3].Volume < 0.02f && mixer.sources[3].Volume > 0f, $"{mixer.sources[3].Volume}");
        t.Frames(20);
        Assert.Equal(0f, mixer.sources[3].Volume);
        // The finished fade must also remove itself from the scene's running sequences.
        Assert.Equal(0, t.Scene.Sequences.Count);
    }

    [Fact]
    public void ThePlayAreasOpenOneAtATimeAndThreeNextsReturnToTheSlime()
    {
        var t = Open();
        var c = t.Scene.FindObjectOfType<GameController1>();
        GameObject[] areas = { c.gameParent, c.soapParent, c.soapBubblesParent, c.wrapBubblesParent };
        Action[] open = { c.SetShapesGame, c.SetSoapCutting, c.SetSoapBubbles, c.SetBubblePop };
        for (int i = 0; i < areas.Length; i++)
        {
            open[i]();
            // Compares the whole row of flags: for i = 1 it must be false, true, false, false, so
            // each opener also has to close the area opened before it.
            Assert.Equal(areas.Select((a, k) => k == i), areas.Select(a => a.ActiveSelf));
            Assert.False(c.slimeObject.ActiveSelf);
            Assert.Equal(i == 3, c.resetWrapButton.ActiveSelf);
        }
        c.BackToSlime();
        var seen = new List<string>();
        // Starting from the slime, the round is shapes, soap and slime again. The soap bubbles and
        // the bubble wrap are not on it, and landing there would be recorded as a question mark.
        for (int i = 0; i < 3; i++)
        {
            c.NextGame();
            seen.Add(c.slimeObject.ActiveSelf ? "slime" : c.gameParent.ActiveSelf ? "shapes" : c.soapParent.ActiveSelf ? "soap" : "?");
        }
        Assert.Equal(new[] { "shapes", "soap", "slime" }, seen);
    }

    [Fact]
    public void RefillSitsBelowTheBubbleWrapClearOfItsBottomRow()
    {
        var t = Open();
        var c = t.Scene.FindObjectOfType<GameController1>();
        c.SetBubblePop();
        t.Step();
        var refill = c.resetWrapButton.GetComponent<RectTransform>().GetScreenRect();
        // Takes the backing as well as the bubbles. Each sprite's bottom edge is its position less
        // half its scaled height: one unit high at scale 0.5 reaches 0.25 below.
        var parts = c.wrapBubblesParent.GetComponentsInChildren<SpriteRenderer>().ToList();
        Assert.True(parts.Count > 30);
        // Nothing of the sheet, its bubbles or its backing, reaches down under Refill (screen y counts up here).
        float lowest = parts.Min(b => t.ScreenOf(b.Transform.Position - new Vector3(0f, b.Sprite.WorldSize.Y * b.Transform.LossyScale.Y / 2f, 0f)).Y);
        Assert.True(lowest > refill.Max.Y, $"the sheet reaches down to {lowest}, Refill's top is at {refill.Max.Y}");
    }

    [Fact]
    public void SteadyFramesWithTheSlimePressedAllocateNothing()
    {
        var t = Open();
        t.PointerAt(SlimeCentre(t), true);
        t.Frames(10);
        // The press and its first ten frames lie outside the measurement, so only the steady state
        // is held to zero.
        Assert.Equal(0, Allocations.Measure(() => t.Frames(20)));
    }
}

/// <summary>
/// Goes through soap scraping, bubble popping and shape dragging in a single game, switching areas
/// without a reload. The pointer is released before each switch, so no press is carried into the
/// next area.
/// </summary>
[Collection("Process statics")]
public class SlimeHubAreaTests
{
    [Fact]
    public void ScrapingTheSoapBarPeelsCurlsAndLeavesGroovesAndPressingABubblePopsIt()
    {
        GameManager.ResetForTests();
        var t = new TestGame(GameBuild.Create());
        t.Game.Scenes.Load(SlimeHubScene.Name);
        t.Frames(3);
        var c = t.Scene.FindObjectOfType<GameController1>();
        c.SetSoapCutting();
        t.Step();
        var bar = t.Scene.Find("Soap Bar");
        // Twenty points 0.15 apart, from 1.5 left of the bar's middle to 1.35 right of it. At
        // least 15 grooves must show, so a few points near the ends may miss.
        for (int i = 0; i < 20; i++)
        {
            t.PointerAt(t.ScreenOf(bar.Transform.Position + new Vector3(-1.5f + i * 0.15f, 0.2f, 0)), true);
            t.Step();
        }
        var scraper = t.Scene.FindObjectOfType<SoapRaycast>();
        Assert.True(scraper.grooves.Count(g => g.Enabled) >= 15);
        Assert.True(scraper.curls.ParticleCount > 10);
        Assert.True(scraper.scrape.IsPlaying);
        t.Release();
        t.Step();
        Assert.False(scraper.scrape.IsPlaying);

        c.SetSoapBubbles();
        t.Frames(2);
        var bubbles = t.Scene.Find("Bubbles").Transform;
        Assert.Equal(9, bubbles.ChildCount);
        t.Click(t.ScreenOf(bubbles.GetChild(4).Position));
        t.Frames(10);
        Assert.Equal(8, bubbles.ChildCount);

        c.SetShapesGame();
        t.Frames(2);
        var heart = t.Scene.Find("Shape (1)");
        var from = heart.Transform.Position;
        // The first pass presses on the shape without moving, to take hold of it; the others draw
        // it down by 1 unit in all. It must follow by more than 0.6, which leaves room for lag.
        for (int i = 0; i <= 10; i++)
        {
            t.PointerAt(t.ScreenOf(from + new Vector3(0, -0.1f * i, 0)), true);
            t.Step();
        }
        t.Release();
        Assert.True(heart.Transform.Position.Y < from.Y - 0.6f, $"{heart.Transform.Position}");
    }
}
