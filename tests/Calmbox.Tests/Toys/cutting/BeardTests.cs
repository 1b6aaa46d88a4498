/*
 * Plays the beard-pulling toy with repeated taps at one spot and checks the win, the loss and the
 * times when taps must not count. StartX opens the round; from then on each released tap lowers
 * post by one notch, while a countdown of digits runs. Finished reports the outcome only when the
 * clock has run out, even if the win was reached earlier.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;
using Xunit;

namespace Calmbox.Tests.Toys.Cutting;

public sealed class BeardTests
{
    private readonly TestGame _t;
    private BeardSceneManager Manager => _t.Scene.FindObjectOfType<BeardSceneManager>();

    public BeardTests()
    {
        _t = new TestGame(GameBuild.Create());
        _t.Game.Scenes.Load(BeardScene.Name);
        _t.PointerAt(new System.Numerics.Vector2(240, 400), false);
        _t.Frames(2);
    }

    /// <summary>
    /// Each click is a full press and release, and it is the release that counts.
    /// </summary>
    private void Taps(int count)
    {
        for (int i = 0; i < count; i++) _t.Click(new System.Numerics.Vector2(240, 400));
    }

    [Fact]
    public void TapsBeforeStartDoNothing()
    {
        Taps(5);
        Assert.Equal(3.1f, Manager.post);
        Assert.Equal(3.1f, _t.Scene.Find("Beard").Transform.Position.Y, 4);
    }

    [Fact]
    public void EightyNineTugsAndOneMoreReleaseWinBeforeTheClock()
    {
        Manager.StartX();
        // 88 × 0.035 = 3.08 leaves 0.02 of the starting 3.1; the 89th tap takes post to about
        // -0.015. Success still waits for the next release.
        Taps(88);
        Assert.True(Manager.post > 0f);
        Taps(1);
        Assert.True(Manager.post <= 0f); // 3.1 less 89 notches of 0.035
        Assert.False(Manager.successs);
        Taps(1);
        Assert.True(Manager.successs);
        Assert.Equal(System.Numerics.Vector3.Zero, _t.Scene.Find("Beard-Lines").Transform.LocalScale);
        // The win and its cheer come at once, over the beard, with a way to play again; the clock goes.
        var win = _t.Scene.Find("Win");
        Assert.NotNull(win);
        Assert.True(win.GetComponent<TextLabel>().SortingOrder > _t.Scene.Find("Beard").GetComponent<SpriteRenderer>().SortingOrder);
        Assert.True(_t.Scene.Find("Cheer").GetComponent<AudioSource>().IsPlaying);
        Assert.NotNull(_t.Scene.Find("Again"));
        Assert.Equal(System.Numerics.Vector3.Zero, _t.Scene.Find("0 (1)").Transform.LocalScale);
        // Null means not yet reported, which keeps a missing event apart from a loss. Subscribing
        // after the win works because the event comes later.
        bool? result = null;
        Manager.Finished += won => result = won;
        _t.Seconds(BeardScene.Seconds + 1.5f);
        Assert.True(result);
        Assert.True(_t.Scene.FindIncludingInactive("dpp").Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheClockRunsOneSecondADigitAndOneMoreThenTheToyIsLost()
    {
        Manager.StartX();
        Taps(10);
        bool? result = null;
        Manager.Finished += won => result = won;
        var display = _t.Scene.Find("0 (1)").GetComponent<SpriteRenderer>();
        // Half a second before the digits run out, the round is still open; the next 1.5 seconds
        // cover the extra second after the last digit.
        _t.Seconds(BeardScene.Seconds - 0.5f);
        Assert.Same(Manager.Digits[0], display.Sprite); // the last digit shows
        Assert.Null(result);
        _t.Seconds(1.5f);
        Assert.False(result);
        Assert.Equal(System.Numerics.Vector3.One, _t.Scene.Find("PanelLOST").Transform.LocalScale);
        float post = Manager.post;
        Taps(3);
        Assert.Equal(post, Manager.post); // after the clock, releases change nothing
    }
}
