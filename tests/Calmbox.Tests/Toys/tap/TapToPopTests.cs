/*
 * Checks what one tap does to objects carrying the TapToPop variants Click, Click1 and Click2:
 * score, picture, sound, burst, tweens and time of destruction. Each test builds a fresh game
 * through Scene, which puts one target at the origin, then presses there with Tap and reads the
 * result from the target and GameManager.Instance. The score lives in process-wide state, so Scene
 * has to run before anything is counted.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

/// <summary>
/// xUnit runs tests of one collection one after another, which keeps the shared GameManager from
/// being reset or scored by another test in it midway.
/// </summary>
[Collection("Process statics")]
public class TapToPopTests
{
    private static readonly Sprite Whole = new("test/whole", Vector2.One), Popped = new("test/popped", Vector2.One);

    /// <summary>A camera, optionally the pop sound and burst, and one poppable object at the origin.</summary>
    private static (TestGame Game, GameObject Target) Scene<T>(bool soundAndBurst) where T : TapToPop, new()
    {
        GameManager.ResetForTests();
        GameObject target = null;
        var game = TestGame.With(s =>
        {
            ShellCamera.Create(s, Color.Black);
            if (soundAndBurst)
            {
                s.Create(TapToPop.SoundName).AddComponent<AudioSource>().Clip = Synth.Pop();
                // Kept from playing by itself, so a later IsPlaying shows that the tap started the
                // burst.
                s.Create(TapToPop.ParticlesName).AddComponent<ParticleSystem>().PlayOnAwake = false;
            }
            target = s.Create("Target");
            target.AddComponent<SpriteRenderer>().Sprite = Whole;
            target.AddComponent<BoxCollider2D>().Size = Vector2.One;
            target.AddComponent<T>().New = Popped;
        });
        game.Frames(2);
        return (game, target);
    }

    private static void Tap(TestGame game) => game.Press(game.ScreenOf(Vector3.Zero));

    [Fact]
    public void ClickShowsThePoppedPictureForATenthOfASecondAndCountsOnce()
    {
        var (game, target) = Scene<Click>(true);
        // A five-second glide is far from finished when Y is compared, so an unchanged Y means it
        // was halted, not that it had arrived.
        target.Transform.TweenPositionY(3f, 5f);

        Tap(game);
        Assert.Equal(1, GameManager.Instance.Score);
        Assert.Same(Popped, target.GetComponent<SpriteRenderer>().Sprite);
        Assert.True(game.Scene.Find(TapToPop.SoundName).GetComponent<AudioSource>().IsPlaying);
        Assert.True(game.Scene.Find(TapToPop.ParticlesName).GetComponent<ParticleSystem>().IsPlaying);
        float y = target.Transform.Position.Y;
        game.Release();
        Tap(game); // a second press in the same tenth: the component is off, nothing more counts
        Assert.Equal(y, target.Transform.Position.Y); // its glide is paused
        Assert.False(target.IsDestroyed);

        game.Seconds(0.1f);
        Assert.True(target.IsDestroyed);
        Assert.Equal(1, GameManager.Instance.Score);
    }

    [Fact]
    public void APopStillSoundingIsNotRestartedButTheTapStillCounts()
    {
        var (game, first) = Scene<Click>(true);
        // The boxes are one unit wide and two units apart, so they don't overlap and each press
        // hits a single object.
        var second = game.Scene.Instantiate(first, new Vector3(2f, 0f, 0f), Quaternion.Identity);
        game.Frames(2);
        var pop = game.Scene.Find(TapToPop.SoundName).GetComponent<AudioSource>();

        Tap(game);
        game.Release();
        float playedFor = pop.PlaybackTime;
        game.Press(game.ScreenOf(second.Transform.Position));

        Assert.Equal(2, GameManager.Instance.Score);
        // A restart would put the playback time back towards zero; a larger value means the first
        // pop played on.
        Assert.True(pop.PlaybackTime > playedFor, $"{pop.PlaybackTime} after {playedFor}");
    }

    [Theory]
    [InlineData("Click", true)]
    [InlineData("Click1", false)]
    [InlineData("Click2", false)]
    public void WithoutSoundOrBurstTheObjectStillGoesAndCounts(string member, bool waitsATenth)
    {
        var (game, target) = member switch
        {
            "Click" => Scene<Click>(false),
            "Click1" => Scene<Click1>(false),
            _ => Scene<Click2>(false),
        };
        Assert.False(target.GetComponent<TapToPop>().PlaySound);

        Tap(game);
        Assert.Equal(1, GameManager.Instance.Score);
        // Click must outlive the tap (true, so not destroyed), while Click1 and Click2 must be
        // gone at once.
        Assert.Equal(waitsATenth, !target.IsDestroyed);
        game.Seconds(0.1f);
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void Click2KeepsItsPictureAndStopsItsTweens()
    {
        var (game, target) = Scene<Click2>(true);
        var tween = target.Transform.TweenScale(3f, 5f);
        // Fetched before the tap, because Click2 destroys its object during it and the checks
        // below read these held references.
        var renderer = target.GetComponent<SpriteRenderer>();
        var pop = target.GetComponent<Click2>();

        Tap(game);
        Assert.Same(Whole, renderer.Sprite);
        Assert.False(pop.Enabled);
        Assert.True(tween.IsPaused || tween.IsKilled);
        Assert.True(target.IsDestroyed);
        Assert.Equal(1, GameManager.Instance.Score);
    }
}
