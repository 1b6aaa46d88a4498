/*
 * Checks the dough toy: a poke makes a dent that later smooths out, sends a finger, restarts a
 * sound and squashes the dough, while touches on the board leave marks. Tests tap at world points
 * through FoodFixture and then step time to watch these effects start and end. Dents are
 * recognised as sprite masks in the scene, counted by the Dents helper.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class PokingTests
{
    /// <summary>
    /// The mask named BiteTaker.MaskName is left out because it is not a poke; counting it would
    /// make the totals one too high.
    /// </summary>
    private static int Dents(FoodFixture f) => f.Scene.FindObjectsOfType<SpriteMask>().Count(m => m.Name != BiteTaker.MaskName);

    [Fact]
    public void APokeDentsTheDoughWhereTappedSendsTheFingerAndSmoothsAwayAfterItsTime()
    {
        var f = new FoodFixture(PokingScene.Name);
        f.Game.Seconds(0.7f);
        var sound = f.Sound(BiteTaker.SoundName);
        var inside = f.Find("Dents").GetComponent<SpriteRenderer>();
        var at = new Vector2(0.4f, 0.2f);

        f.Tap(at);
        Assert.Equal(1, Dents(f));
        // Asks the draw list what is visible at a point: the inside shows where the poke landed
        // and not 1.2 units to the right.
        Assert.True(f.DrawList().ShowsAt(inside, at));
        Assert.False(f.DrawList().ShowsAt(inside, at + new Vector2(1.2f, 0f)));
        var hand = f.Find(EatScriptP.HandName).Transform;
        f.Game.Frames(4); // the finger's dart takes a tenth of a second
        Assert.InRange(hand.Position.X, at.X - 0.1f, at.X + 0.01f);
        f.Game.Seconds(0.3f);
        Assert.Equal(EatScriptP.HandRest, hand.Position);

        // Some 0.3 seconds of the squish have played by now, so a smaller time after the next tap
        // can only mean that it began again.
        float played = sound.PlaybackTime;
        f.Tap(at + new Vector2(-1f, -1f));
        Assert.True(sound.PlaybackTime < played, "each poke starts the squish over");
        Assert.Equal(2, Dents(f));
        // The first dent is now over 1.4 seconds old and gone, the second only 1.1 and still
        // there; another 0.4 takes that one past 1.3 too.
        f.Game.Seconds(1.1f);
        Assert.Equal(1, Dents(f)); // the first went 1.3 s after it was made
        f.Game.Seconds(0.4f);
        Assert.Equal(0, Dents(f));
    }

    [Fact]
    public void TouchesThatBeginOnTheBoardLeaveOnePokeMarkEach()
    {
        var f = new FoodFixture(PokingScene.Name);
        var marks = f.Find(EatScript3.ParentName).Transform;
        f.Game.PointerAt(f.Game.ScreenOf(new Vector3(-2.5f, 3.5f, 0f)), true);
        f.Game.Frames(5); // held: one mark, not one a frame
        f.Game.Release();
        Assert.Equal(1, marks.ChildCount);
        Assert.Equal(-2.5f, marks.GetChild(0).Position.X, 2);
        Assert.True(f.Game.Game.Log.Contains(EatScript3.StartedLine));

        // The second finger is set down before the tap, so both touches begin in the same frame.
        // With the earlier mark that makes three.
        f.Game.Input.SetExtraFinger(1, f.Game.ScreenOf(new Vector3(2f, -4f, 0f)));
        f.Tap(new Vector2(-2f, -4f));
        f.Game.Input.SetExtraFinger(1, null);
        f.Game.Step();
        Assert.Equal(3, marks.ChildCount); // two fingers landing together drop two marks
    }

    [Fact]
    public void APokeSquashesTheDoughWhichWobblesBackAndBreathesWhileLeftAlone()
    {
        var f = new FoodFixture(PokingScene.Name);
        f.Game.Seconds(0.7f);
        var soft = f.Find("Soft").Transform;
        // Both extremes are tracked, as the squash and the rebound past full height fall in
        // different frames.
        float lowest = 1f, highest = 1f;
        f.Tap(new Vector2(0.3f, 0.4f));
        for (int i = 0; i < 60; i++)
        {
            f.Game.Step();
            lowest = MathF.Min(lowest, soft.LocalScale.Y);
            highest = MathF.Max(highest, soft.LocalScale.Y);
        }
        Assert.True(lowest < 0.93f, $"squashed only to {lowest}");
        Assert.True(highest > 1.02f, $"no spring back past round, {highest}");

        f.Game.Seconds(2f);
        float a = soft.LocalScale.Y;
        // Breathing stays within 2 percent of full size, so it is shown by two heights taken 0.9
        // seconds apart being different.
        f.Game.Seconds(0.9f);
        Assert.InRange(a, 0.98f, 1.02f);
        Assert.NotEqual(a, soft.LocalScale.Y); // still breathing
    }

    [Fact]
    public void APokeAtTheVeryEdgeDentsTheDoughNotTheBoardAndTheHintGoes()
    {
        var f = new FoodFixture(PokingScene.Name);
        f.Game.Seconds(0.7f);
        var dough = f.Find("Dough");
        var reach = dough.GetComponent<EatScriptP>().DentReach;
        var centre = dough.Transform.Position;
        // The tap lands 1.9 to the right, beyond DentReach, so the dent is expected to be pulled
        // in to the reach and not placed under the pointer.
        f.Tap(new Vector2(centre.X + 1.9f, centre.Y));
        var dent = f.Scene.FindObjectsOfType<SpriteMask>().Single(m => m.Name != BiteTaker.MaskName).Transform.Position;
        Assert.Equal(centre.X + reach, dent.X, 2);
        // With a dent radius of 0.5 the reach has to stay below 1.6 for the rim to end inside 2.1.
        Assert.True(reach + 0.5f < 2.1f, "the dent's rim stays on the dough");
        f.Game.Seconds(0.6f);
        Assert.False(f.Scene.FindIncludingInactive("Hint").ActiveSelf); // the first poke sends the hint away
    }
}
