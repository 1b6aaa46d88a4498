/*
 * Tests small behaviours from several toys: gravity from device tilt, the snow globe's switch, the
 * callout over a bare tree, the sparkle at a press, and the restart button. Apart from the last,
 * each test builds a bare scene with the objects its component looks up by name, then steps time
 * or input and reads the result. The restart test opens the real ice cube scene, because it needs
 * a working button and a scene that can be loaded again.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Tap;

[Collection("Process statics")]
public class GlobeTreeAndPressTests
{
    /// <summary>
    /// Gravity is five times the x and y readings and z plays no part: 0.02 gives 0.1, and -0.8
    /// gives -4, whatever the third value is.
    /// </summary>
    [Theory]
    [InlineData(0.02f, -0.02f, -1f, 0.1f, -0.1f)]
    [InlineData(-0.5f, -0.8f, 0f, -2.5f, -4f)]
    [InlineData(0.7f, 0.1f, 0f, 3.5f, 0.5f)]
    public void SnowFallsTheWayTheDeviceTiltsAtFiveTimesTheReading(float ax, float ay, float az, float gx, float gy)
    {
        var t = TestGame.With(s => s.Create("Globe").AddComponent<SnowTilt>());
        t.Input.SetTilt(new Vector3(ax, ay, az));
        t.Step();
        Assert.Equal(gx, t.Game.Gravity2D.X, 4);
        Assert.Equal(gy, t.Game.Gravity2D.Y, 4);
    }

    [Fact]
    public void TheGlobeSwitchLightsTheGlobeTurnsTheFigurePlaysTheTuneAndRemovesTheHint()
    {
        var night = new Sprite("test/night", Vector2.One);
        SnowBallManager manager = null;
        var t = TestGame.With(s =>
        {
            manager = s.Create("Globe").AddComponent<SnowBallManager>();
            manager.blackBG = night;
            // Hidden at first, so that finding it active later is TurnOn's doing; the figure's
            // AutoPlay is off for the same reason.
            s.Create(SnowBallManager.GlowName).SetActive(false);
            var figure = s.Create(SnowBallManager.FigureName).AddComponent<PresetTween>();
            figure.Kind = PresetTweenKind.Rotate;
            figure.To = new Vector3(0, 0, 360);
            figure.AutoPlay = false;
            s.Create(SnowBallManager.TuneName).AddComponent<AudioSource>().Clip = Synth.Chime(440f);
            s.Create(SnowBallManager.TableName).AddComponent<SpriteRenderer>();
            s.Create(SnowBallManager.HintName);
        });

        manager.TurnOn();
        t.Seconds(0.3f);

        Assert.True(t.Scene.Find(SnowBallManager.GlowName).ActiveSelf);
        // 0.3 s into the turn the angle must have left zero.
        Assert.NotEqual(0f, t.Scene.Find(SnowBallManager.FigureName).Transform.LocalEulerAngles.Z);
        Assert.True(t.Scene.Find(SnowBallManager.TuneName).GetComponent<AudioSource>().IsPlaying);
        Assert.Same(night, t.Scene.Find(SnowBallManager.TableName).GetComponent<SpriteRenderer>().Sprite);
        Assert.Null(t.Scene.Find(SnowBallManager.HintName));
        manager.TurnOn(); // the hint is already gone: nothing fails
    }

    [Fact]
    public void TheCalloutSlidesInOnceWhenTheLastLeafHasLeftTheTree()
    {
        GameObject tree = null, callout = null, fallen = null;
        var t = TestGame.With(s =>
        {
            tree = s.Create("Tree");
            for (int i = 0; i < 2; i++) tree.CreateChild($"Leaf ({i})");
            callout = s.Create("Callout").At(6f, 1f);
            fallen = s.Create("One");
            s.Create("Game").AddComponent<TreeGame>();
        });
        // Moving a leaf to another parent takes it out of the tree's children, so index 0 is the
        // next remaining leaf the second time.
        tree.Transform.GetChild(0).SetParent(fallen.Transform);
        t.Seconds(0.5f);
        // One leaf is still on the tree, so the callout must not have moved.
        Assert.Equal(6f, callout.Transform.Position.X);

        tree.Transform.GetChild(0).SetParent(fallen.Transform);
        t.Seconds(0.3f);
        Assert.Equal(0f, callout.Transform.Position.X, 4);

        // Puts the callout back at its start while the tree is still bare. It must stay there,
        // which shows that the slide runs once and not whenever the tree is found empty.
        callout.Transform.Position = new Vector3(6f, 1f, 0f);
        t.Seconds(0.5f);
        Assert.Equal(6f, callout.Transform.Position.X);
    }

    [Fact]
    public void APressAnywherePutsTheSparkleThereAndClicks()
    {
        ClickMove sparkler = null;
        var t = TestGame.With(s =>
        {
            // The camera is needed to turn the world point into a screen position and the press
            // back into a world point.
            ShellCamera.Create(s, Color.Black);
            sparkler = s.Create("Input").AddComponent<ClickMove>();
            var sparkle = s.Create(ClickMove.ParticlesName);
            sparkle.AddComponent<ParticleSystem>().PlayOnAwake = false;
            sparkle.AddComponent<AudioSource>().Clip = Synth.Click();
        });
        var world = new Vector3(1.5f, -2f, 0f);

        t.Press(t.ScreenOf(world));

        var sparkleObject = t.Scene.Find(ClickMove.ParticlesName);
        // The point has gone to screen space and back, so it is compared to three decimals and not
        // exactly.
        Assert.Equal(world.X, sparkleObject.Transform.LocalPosition.X, 3);
        Assert.Equal(world.Y, sparkleObject.Transform.LocalPosition.Y, 3);
        Assert.Equal(new Vector2(world.X, world.Y), sparkler.mouseposition, new Vector2Comparer());
        Assert.True(sparkleObject.GetComponent<ParticleSystem>().IsPlaying);
        Assert.True(sparkleObject.GetComponent<AudioSource>().IsPlaying);
        t.Frames(5); // held: nothing new
        t.Release();
    }

    [Fact]
    public void TheRestartButtonOpensTheSameSceneAfresh()
    {
        var f = new TapSceneFixture(IceCubesScene.Name);
        // Keeps the old scene object, since the reloaded one has the same name and can be told
        // apart just by reference.
        var before = f.Scene;
        f.Click(f.Scene.Find("Restart Button"));
        f.Game.Step();
        Assert.NotSame(before, f.Scene);
        Assert.Equal(IceCubesScene.Name, f.Scene.Name);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Points less than 0.001 units apart count as equal, which absorbs the rounding of the
        /// screen conversion.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Equal values must share a hash code, and with a tolerance a constant is the simple way
        /// to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
