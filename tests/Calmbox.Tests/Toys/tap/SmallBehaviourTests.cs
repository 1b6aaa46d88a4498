/*
 * Exercises single toy behaviours on tiny scenes built by hand, with no need to load the real
 * game. A test creates its objects inside the TestGame.With callback, keeps hold of them through
 * locals declared before it, then advances simulated time and compares positions, pictures or
 * destruction with hand-worked values. The wait lengths are chosen to fall just after the moment a
 * behaviour should finish, so changing a duration in a toy means reworking them. The leap test at
 * the end touches the shared GameManager, so its class joins the collection of tests that use
 * process-wide state.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Engine.Physics;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

public class SmallBehaviourTests
{
    /// <summary>
    /// Each picture is a separate Sprite, so a renderer's current sprite can be traced back to one
    /// index.
    /// </summary>
    private static Sprite[] Pictures(int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite($"picture {i}", Vector2.One)).ToArray();

    /// <summary>
    /// Gives -1 when the renderer shows nothing from the array, so a missing picture fails the
    /// comparison and is not taken for index 0.
    /// </summary>
    private static int Shown(SpriteRenderer r, Sprite[] pictures) => Array.IndexOf(pictures, r.Sprite);

    [Fact]
    public void AJumpWithNeitherFlagStaysStillAndAJumpWithoutATargetStillRunsItsEndSteps()
    {
        GameObject still = null, hopper = null, lamp = null;
        AudioSource landing = null;
        var t = TestGame.With(s =>
        {
            // This jump has global switched off and ijump left at its default. Its JumpFrom is far
            // from its position, so any start of a jump would show as a changed position.
            var none = s.Create("Still").At(1, 1).AddComponent<JumpOver>();
            none.global = false;
            none.JumpFrom = new Vector3(-3, 0, 0);
            still = none.GameObject;

            var jump = s.Create("Seed").At(2, 0).AddComponent<JumpOver>();
            jump.JumpFrom = new Vector3(-2, 0, 0);
            jump.fpower = 1f;
            jump.ijump = 1;
            // The jump lasts 0.3 s and the test looks again after 0.4 s, so the end steps have had
            // 0.1 s to run.
            jump.time_ = 0.3f;
            landing = jump.GameObject.AddComponent<AudioSource>();
            // The clip's samples are all zero; only its length matters, because it must still be
            // playing when the test looks after the landing.
            landing.Clip = new AudioClip("land", new float[44100]);
            jump.EndSound = landing;
            lamp = s.Create("Lamp");
            lamp.SetActive(false);
            jump.SetActiveObject = lamp;
            hopper = jump.GameObject;
        });
        Assert.Equal(new Vector3(1, 1, 0), still.Transform.Position);
        // The hopper was placed at x = 2 but is already left of zero, which shows that it was
        // moved to JumpFrom during setup and travels back to where it was placed.
        Assert.True(hopper.Transform.Position.X < 0f);
        t.Seconds(0.4f);
        Assert.Equal(new Vector3(2, 0, 0), hopper.Transform.Position);
        Assert.True(landing.IsPlaying);
        Assert.True(lamp.ActiveSelf);
        Assert.Equal(new Vector3(1, 1, 0), still.Transform.Position);
    }

    /// <summary>
    /// The rows pin the limits of the two components. At y = 5.7 Out leaves the ball alone while
    /// Out1 brings it back, and Out1 still tolerates x = 3.6 with y = -7.9.
    /// </summary>
    [Theory]
    [InlineData(false, -5f, 0f, true)]
    [InlineData(false, 0f, -9f, true)]
    [InlineData(false, 4f, 1f, true)]
    [InlineData(false, 0f, 5.7f, false)]
    [InlineData(true, 0f, 5.7f, true)]
    [InlineData(true, 3.6f, -7.9f, false)]
    public void AnObjectLeavingTheScreenComesBackAtHeightFourWithAWholeXFromMinusTwoToOne(bool lowCeiling, float x, float y, bool returns)
    {
        Rigidbody2D ball = null;
        var t = TestGame.With(s =>
        {
            ball = Build2D.Ball(s, "Ball", 0, 0);
            // Without gravity only the velocity set below moves the ball, so the expected height
            // stays predictable.
            ball.GravityScale = 0;
            if (lowCeiling) ball.GameObject.AddComponent<Out1>();
            else ball.GameObject.AddComponent<Out>();
        });
        ball.Transform.Position = new Vector3(x, y, 0);
        // The ball heads further outward, and a zero coordinate gives a zero component: (-5, 0)
        // becomes (-2, 0). Starting with a speed is what makes the final check for zero velocity
        // meaningful.
        ball.Velocity = new Vector2(MathF.Sign(x), MathF.Sign(y)) * 2f;
        t.Step();
        var p = ball.Transform.Position;
        if (!returns)
        {
            // One decimal absorbs the single step of travel: 5.7 + 2/60 is about 5.73, which still
            // rounds to 5.7.
            Assert.Equal(y, p.Y, 1);
            return;
        }
        Assert.Equal(4f, p.Y, 3);
        Assert.Contains(p.X, new[] { -2f, -1f, 0f, 1f });
        Assert.Equal(Vector2.Zero, ball.Velocity);
    }

    [Fact]
    public void PicturesFlipOnTheHalfSecondLoopBackAndKeepGoingWhenTheComponentIsSwitchedOff()
    {
        var pictures = Pictures(3);
        BlinkAnimation blink = null;
        var t = TestGame.With(s =>
        {
            blink = s.Create("Card").AddComponent<BlinkAnimation>();
            blink.GameObject.AddComponent<SpriteRenderer>();
            blink.animArray = pictures;
            blink.loop = true;
        });
        var sprite = blink.GetComponent<SpriteRenderer>();
        var shown = new List<int>();
        // The first beat shows picture 0 and not picture 1, so four beats over three pictures read
        // 0, 1, 2, 0.
        for (int i = 0; i < 4; i++)
        {
            t.Seconds(0.5f);
            shown.Add(Shown(sprite, pictures));
        }
        Assert.Equal(new[] { 0, 1, 2, 0 }, shown);

        // Disabling the component does not stop the beat, so the next picture, 1, still arrives.
        // Deactivating the whole object does stop it: two more beats would otherwise have moved on
        // from picture 1.
        blink.Enabled = false;
        t.Seconds(0.5f);
        Assert.Equal(1, Shown(sprite, pictures));
        blink.GameObject.SetActive(false);
        t.Seconds(1f);
        Assert.Equal(1, Shown(sprite, pictures));
    }

    [Fact]
    public void TheCountdownPutsPictureThirteenOnTheNamedObjectFirstAndPictureZeroAfterSevenSeconds()
    {
        var pictures = Pictures(16);
        BlinkAnimation blink = null;
        SpriteRenderer clock = null;
        var t = TestGame.With(s =>
        {
            blink = s.Create("Timer").AddComponent<BlinkAnimation>();
            blink.animArray = pictures;
            clock = s.Create("Clock").AddComponent<SpriteRenderer>();
        });
        // The component sits on "Timer", which is given no renderer here; the pictures go to the
        // object whose name is passed in.
        blink.repeatAnimation("Clock");
        t.Seconds(0.5f);
        Assert.Equal(13, Shown(clock, pictures));
        // The first beat at 0.5 s shows 13, and 6.5 s more holds 13 half-second beats, which
        // brings the index to 0 at 7 s.
        t.Seconds(6.5f);
        Assert.Equal(0, Shown(clock, pictures));
    }

    [Fact]
    public void AWallSwallowsARegrowingObjectAndItsReplacementGrowsFromNothingAtHomeInAThirdOfASecond()
    {
        GameObject template = null;
        Out2 first = null;
        var t = TestGame.With(s =>
        {
            Build2D.Box(s, "Wall", 3, 0, 0.5f, 10).GameObject.AddComponent<BordersScript>();
            // Every call builds a new template, so the two calls below give two unrelated objects.
            // defScale and defPost are the size and place the replacement must end up with.
            GameObject Jelly()
            {
                var jelly = GameObject.CreateTemplate("Jelly");
                jelly.AddComponent<CircleCollider2D>().Radius = 0.3f;
                jelly.AddComponent<Rigidbody2D>().GravityScale = 0;
                jelly.CreateChild("Shine").AddComponent<SpriteRenderer>();
                var regrow = jelly.AddComponent<Out2>();
                regrow.defScale = new Vector3(1.5f);
                regrow.defPost = new Vector3(-1, 2, 0);
                return jelly;
            }
            // A template that names itself would be copied as the moving object; the scene keeps a separate one.
            template = Jelly();
            first = s.Instantiate(template, new Vector3(0, -1, 0), Quaternion.Identity).GetComponent<Out2>();
            first.TemplateObject = Jelly();
        });
        Assert.Equal(0f, first.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>().Color.A);
        // At 8 units a second the jelly reaches the wall near x = 3 after roughly 0.3 s. The
        // replacement has then grown for only about 0.2 s at the first look, less than its third
        // of a second, so its scale must still be below 1.5.
        first.GetComponent<Rigidbody2D>().Velocity = new Vector2(8, 0);
        t.Seconds(0.5f);

        Assert.True(first.GameObject.IsDestroyed);
        Assert.True(t.Game.Log.Contains("Collided"));
        var copies = t.Scene.FindObjectsOfType<Out2>();
        // Exactly one is expected: the swallowed object no longer counts, and neither do the two
        // templates.
        var copy = Assert.Single(copies);
        Assert.Equal(new Vector3(-1, 2, 0), copy.Transform.Position);
        Assert.True(copy.Transform.LocalScale.X < 1.5f);
        t.Seconds(0.3f);
        Assert.Equal(new Vector3(1.5f), copy.Transform.LocalScale);
    }

    [Fact]
    public void ATrayRemovesWhatLandsOnItTheBeanCatcherOnlyBeansAndAFallenPieceGoesBelowMinusTen()
    {
        GameObject bean = null, pebble = null, crumb = null, piece = null;
        var t = TestGame.With(s =>
        {
            Build3D.Box(s, "Catcher", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4)).GameObject.AddComponent<Bannner>();
            // Bean and pebble fall onto the same box and differ only in name and side, so the name
            // is what decides which one is removed.
            bean = Build3D.Ball(s, "Bean", new Vector3(-1, 1, 0), 0.3f).GameObject;
            pebble = Build3D.Ball(s, "Pebble", new Vector3(1, 1, 0), 0.3f).GameObject;
            Build3D.Box(s, "Tray", new Vector3(10, -0.5f, 0), new Vector3(4, 1, 4)).GameObject.AddComponent<DestroyOnCollision>();
            crumb = Build3D.Ball(s, "Crumb", new Vector3(10, 1, 0), 0.3f).GameObject;
            // The piece gets no rigidbody here and is moved by hand: -9.5 is above the limit and
            // must survive the whole second, while -10.1 is below it and must go within one step.
            piece = s.Create("Piece").At(0, -9.5f);
            piece.AddComponent<DestroyOnCollision1>();
        });
        t.Seconds(1f);
        Assert.True(bean.IsDestroyed);
        Assert.False(pebble.IsDestroyed);
        Assert.True(crumb.IsDestroyed);
        Assert.False(piece.IsDestroyed);
        piece.Transform.Position = new Vector3(0, -10.1f, 0);
        t.Step();
        Assert.True(piece.IsDestroyed);
    }
}

/// <summary>The seed button counts into the shared state.</summary>
[Collection("Process statics")]
public class JumpOutTests
{
    [Fact]
    public void ASeedButtonLeapsAwayAndCountsItself()
    {
        GameManager.ResetForTests();
        JumpOut seed = null;
        var t = TestGame.With(s =>
        {
            seed = s.Create("Seed").AddComponent<JumpOut>();
            // Only the message is set. The target is left empty, and the check below expects it to
            // have become the button's own object, which is how "Jump" reaches the JumpOut beside
            // it.
            seed.GameObject.AddComponent<UIButton>().targetMessage = "Jump";
        });
        Assert.Same(seed.GameObject, seed.GetComponent<UIButton>().targetObject);
        seed.GetComponent<UIButton>().OnPointerUp(null);
        // The position is compared exactly with Away, so the wait has to cover the whole leap.
        t.Seconds(1.1f);
        Assert.Equal(1, GameManager.Instance.Bean);
        Assert.Equal(JumpOut.Away, seed.Transform.Position);
    }
}
