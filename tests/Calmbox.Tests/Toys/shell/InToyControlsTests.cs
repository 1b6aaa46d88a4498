/*
 * Drives the controls that sit inside a toy's scene and checks the scene, state or message they
 * leave behind. Navigation cases start from NavigationFixture, which fills only the named scene,
 * so the active scene's name or a count of builds is the evidence. Component cases build one scene
 * through TestGame.With and call the component directly. GameManager is static state shared
 * between tests, so it is reset before each case, and the xUnit collection keeps these classes
 * from running in parallel with others that carry its name.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Shell;

[Collection("Process statics")]
public class InToyControlsTests
{
    /// <summary>
    /// xUnit creates a new instance for every theory row as well as every fact, so no row inherits
    /// sceneMulti or Bean from the one before.
    /// </summary>
    public InToyControlsTests() => GameManager.ResetForTests();

    [Theory]
    [InlineData("Home", "FullScreenScrollSnap")]
    [InlineData("Replay", "Toy B")]
    [InlineData("Back", "Title")]
    public void WinPanelButtons(string button, string expected)
    {
        SetofParticles panel = null;
        var t = NavigationFixture.Start("Toy B", s => panel = s.Create("SetofParticles").AddComponent<SetofParticles>());
        // The lookup is by name and finds public methods only; renaming a button method compiles
        // but fails here at run time.
        typeof(SetofParticles).GetMethod(button)!.Invoke(panel, null);
        t.Step();
        Assert.Equal(expected, t.Game.Scenes.ActiveName);
    }

    [Fact]
    public void FinalSceneStepsBackOneSceneWhileTheBackKeyIsHeldAndItsButtonsLeadOut()
    {
        FinalScene1 final = null;
        var t = NavigationFixture.Start("Toy C", s => final = s.Create("Final").AddComponent<FinalScene1>());
        // Toy C is index 5 in the fixture's build list and Toy B is index 4, so this is a step of
        // one.
        Assert.Equal("Toy B", t.AfterKey(Key.Escape));

        // The first game has already left Toy C, so a fresh one is started, and its build callback
        // points final at the new component.
        t = NavigationFixture.Start("Toy C", s => final = s.Create("Final").AddComponent<FinalScene1>());
        final.Rate();
        final.Replay();
        t.Step();
        Assert.Equal("FullScreenScrollSnap", t.Game.Scenes.ActiveName);
    }

    [Fact]
    public void ResetReloadsOnTheRKey()
    {
        int builds = 0;
        // A reload ends on the same scene name, so counting builds is what shows that it happened.
        var t = NavigationFixture.Start("Toy A", s => { builds++; s.Create("Reset").AddComponent<Reset>(); });
        t.Frames(3);
        Assert.Equal(1, builds);
        Assert.Equal("Toy A", t.AfterKey(Key.R));
        Assert.Equal(2, builds);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    public void ContainerWakesTheVariantItIsAskedFor(int sceneMulti, bool first, bool second)
    {
        // Set before the scene is built, so the container finds the value when it starts. Variants
        // count from 1: 0 and 3 match neither child.
        GameManager.Instance.sceneMulti = sceneMulti;
        GameObject a = null, b = null;
        TestGame.With(s =>
        {
            var box = s.Create("Activities");
            box.AddComponent<MultiSceneContainer>();
            a = box.CreateChild("Variant 1");
            b = box.CreateChild("Variant 2");
            // Both children start inactive, so an active one can only have been woken by the
            // container.
            a.SetActive(false);
            b.SetActive(false);
        });
        Assert.Equal(first, a.ActiveSelf);
        Assert.Equal(second, b.ActiveSelf);
    }

    [Fact]
    public void CompletionWatcherRestartsOnceASecondAfterTheCountIsReached()
    {
        int builds = 0;
        var t = NavigationFixture.Start("Toy A", s => { builds++; s.Create("Watcher").AddComponent<Test>().Check = 3; });
        // Set after the start, because a scene's watcher begins by putting the count back to zero.
        GameManager.Instance.Bean = 3;
        t.Seconds(0.9f);
        Assert.Equal(1, builds);
        // 0.9 s and 0.2 s together pass the one-second delay that had not yet run out above.
        t.Seconds(0.2f);
        t.Step();
        Assert.Equal(2, builds);
        Assert.Equal(0, GameManager.Instance.Bean); // the new scene's watcher starts the count again
        t.Seconds(3);
        Assert.Equal(2, builds);
    }

    private sealed class Target : Component
    {
        public int Calls;
        public void Go() => Calls++;
    }

    [Fact]
    public void SpriteButtonTintsSwellsAndSendsItsMessageOnRelease()
    {
        UIButton button = null;
        Target target = null;
        AudioSource source = null;
        TestGame.With(s =>
        {
            target = s.Create("Menu").AddComponent<Target>();
            var go = s.Create("play");
            go.AddComponent<SpriteRenderer>();
            source = go.AddComponent<AudioSource>();
            button = go.AddComponent<UIButton>();
            button.targetObject = target.GameObject;
            // Must match the name of Target.Go, since the message is sent by string.
            button.targetMessage = "Go";
            button.soundSource = source;
            button.startSound = Synth.Click();
        });
        var sprite = button.GetComponent<SpriteRenderer>();
        Assert.Equal(new Color(0, 1, 1, 1), button.highlightColor);
        button.OnPointerEnter(null);
        Assert.Equal(button.highlightColor, sprite.Color);
        button.OnPointerDown(null);
        Assert.Equal(new Vector3(1.1f), button.Transform.LocalScale);
        button.OnPointerUp(null);
        button.OnPointerExit(null);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(Color.White, sprite.Color);
        Assert.Equal(1, target.Calls);
    }

    [Fact]
    public void SpriteButtonWithoutTargetStillRestoresItsScale()
    {
        // With no sprite, sound or target on the object, press and release must still run through
        // to the scale.
        UIButton button = null;
        TestGame.With(s => button = s.Create("lonely").AddComponent<UIButton>());
        button.OnPointerDown(null);
        button.OnPointerUp(null);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }
}
