/*
 * Feeds the rabbit by dragging food to its mouth and checks eating, returning home and being ready
 * to be fed again. Food dropped at the mouth is eaten and comes back, and food dropped elsewhere
 * glides home. The carrot differs in taking four bites, with a new picture for each. Effects run
 * over time, so the seconds between a drop and its assertions decide which stage is seen.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Food;

public class FeedingTests
{
    private static readonly Vector2 Mouth = new(0f, 0.75f);

    /// <summary>
    /// Reads where the food is now, not a stored home, so it gives the shelf only while the food
    /// rests there.
    /// </summary>
    private static Vector2 Home(FoodFixture f, string food)
    {
        var p = f.Find(food).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void TheFourthBiteFinishesTheCarrotWhichIsWholeAgainTwoSecondsLater()
    {
        var f = new FoodFixture(RabbitEatScene.Name);
        var home = Home(f, "Carrot");
        var carrot = f.Find("Carrot").GetComponent<Carrot>();
        var picture = f.Find("Carrot").GetComponent<SpriteRenderer>();
        // Bite n shows Sp[n - 1], so the fourth shows Sp[3]; Sp[4] is the whole carrot that
        // appears later. Waiting 1.2 seconds puts it back home, so the same start point works for
        // the next drag.
        for (int bite = 1; bite <= 4; bite++)
        {
            f.Drag(home, Mouth);
            Assert.Same(carrot.Sp[bite - 1], picture.Sprite);
            f.Game.Seconds(1.2f); // eaten, back home and pickable again
            Assert.NotNull(f.Find("Carrot").GetComponent<Drag1>());
            Assert.Equal(home.X, f.Find("Carrot").Transform.Position.X, 2);
        }
        // After the fourth bite the counter is back at 0 and the picture invisible, but the whole
        // carrot is not shown yet.
        Assert.Equal(0, carrot.x);
        Assert.Equal(0f, picture.Alpha);
        // With the 1.2 seconds already waited this makes 2.7 since the last bite, safely past the
        // two-second return.
        f.Game.Seconds(1.5f);
        Assert.Same(carrot.Sp[4], picture.Sprite);
        Assert.Equal(1f, picture.Alpha);
        Assert.Equal(88f, Rotations.ZAngle(f.Find("Carrot").Transform.Rotation), 1);
    }

    [Fact]
    public void FoodInTheMouthIsEatenWithCrumbsAndChewingAndComesBackToBeFedAgain()
    {
        var f = new FoodFixture(RabbitEatScene.Name);
        var home = Home(f, "Lettuce");
        f.Drag(home, Mouth);
        f.Game.Seconds(0.6f);
        Assert.True(f.Find(Drag1.CrumbsName).GetComponent<ParticleSystem>().IsPlaying);
        Assert.True(f.Find(Drag1.MouthName).GetComponent<Animator>().Enabled);
        Assert.True(f.Sound(Drag1.SoundName).IsPlaying);
        var face = f.Find(Eating.EaterName).Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        Assert.Same(f.Scene.FindObjectOfType<Eating>().New[1], face.Sprite);

        // Now 2.2 seconds after the drop: the lettuce is back at full size, exactly at home, and
        // the chewing has ended.
        f.Game.Seconds(1.6f);
        var lettuce = f.Find("Lettuce").Transform;
        Assert.Equal(Vector3.One, lettuce.LocalScale);
        Assert.Equal(home, new Vector2(lettuce.Position.X, lettuce.Position.Y));
        Assert.False(f.Find(Drag1.MouthName).GetComponent<Animator>().Enabled); // the chew stopped itself

        f.Drag(home, Mouth);
        f.Game.Seconds(1.1f);
        // At 1.1 seconds the food has shrunk to nothing, which shows that the second feeding
        // really ran and not only the drag.
        Assert.Equal(0f, f.Find("Lettuce").Transform.LocalScale.X, 2); // eaten a second time
    }

    [Fact]
    public void FoodLetGoOutsideTheMouthGlidesHomeAndTheEyesWatchIt()
    {
        var f = new FoodFixture(RabbitEatScene.Name);
        var home = Home(f, "Strawberry");
        f.Drag(home, new Vector2(1.5f, -1f));
        // Checked before any waiting, so the eye must already have the strawberry as its target
        // when it is let go.
        Assert.Same(f.Find("Strawberry").Transform, f.Find("ball1").GetComponent<LookAtScript>().target);
        f.Game.Seconds(0.35f);
        Assert.Equal(home, Home(f, "Strawberry"));
        Assert.NotNull(f.Find("Strawberry").GetComponent<Drag1>());
    }

    [Fact]
    public void TappingTheRabbitMakesItHopBackToItsPlaceWhileTheHeartsShow()
    {
        var f = new FoodFixture(RabbitEatScene.Name);
        var rabbit = f.Find(Eating.EaterName).Transform;
        f.Tap(new Vector2(0f, 1.2f));
        f.Game.Seconds(0.4f);
        Assert.True(rabbit.Position.Y > 0.3f, "in the air");
        Assert.True(f.Find("Heart 1").GetComponent<SpriteRenderer>().Alpha > 0.2f);
        f.Game.Seconds(1f);
        // Exact equality: the hop must end precisely at the origin, or repeated taps could make
        // the rabbit drift.
        Assert.Equal(Vector3.Zero, rabbit.Position);
        Assert.Equal(0f, f.Find("Heart 1").GetComponent<SpriteRenderer>().Alpha, 2);
    }

    [Fact]
    public void ACarrotPickedUpWhileStillInTheMouthKeepsItsOwnHome()
    {
        var f = new FoodFixture(RabbitEatScene.Name);
        var home = Home(f, "Carrot");
        f.Drag(home, Mouth);
        f.Game.Seconds(0.6f); // bitten and re-armed, still lying in the mouth
        var inMouth = Home(f, "Carrot");
        // Picks the carrot up from the mouth and drops it outside. It must glide to its first
        // place and not take the mouth as its new home.
        f.Drag(inMouth, new Vector2(1.5f, -1f));
        f.Game.Seconds(1.5f);
        Assert.Equal(home.X, Home(f, "Carrot").X, 2);
        Assert.Equal(home.Y, Home(f, "Carrot").Y, 2);
    }
}
