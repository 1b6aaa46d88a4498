/*
 * Runs preset tween components inside a stepped test game and checks what they write to positions,
 * scales, rotations and sprite alpha. Hammer builds the scene used by nearly all the tests: one
 * object named "hamber" whose preset moves x from 0 to 2 in half a second, unless the test's
 * callback changes it. Tests then advance time with Seconds or Step and read the value back. The
 * static PresetTween calls find their object by that name, so the string in Hammer and in the
 * tests must stay the same.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Tweening;

public class PresetTweenTests
{
    /// <summary>
    /// The callback runs after the defaults are set, so a test can override them before the game is
    /// stepped. The preset is captured from inside the scene builder, which has to run before With
    /// returns.
    /// </summary>
    private static (TestGame game, PresetTween preset) Hammer(Action<PresetTween> setup)
    {
        PresetTween preset = null;
        var game = TestGame.With(s =>
        {
            preset = s.Create("hamber").AddComponent<PresetTween>();
            preset.Kind = PresetTweenKind.LocalMove;
            preset.To = new Vector3(2, 0, 0);
            preset.Duration = 0.5f;
            preset.Ease = Ease.Linear;
            setup(preset);
        });
        return (game, preset);
    }

    private static float X(PresetTween p) => p.Transform.LocalPosition.X;

    [Fact]
    public void AnAutoPlayingPresetRunsFromTheFirstFrameAndCanBeRestartedByNameAfterItEnds()
    {
        var (t, preset) = Hammer(_ => { });
        t.Seconds(0.25f);
        // Half of the 0.5 s duration on a linear ease gives 2 * 0.25 / 0.5 = 1. One decimal leaves
        // room for frame rounding.
        Assert.Equal(1f, X(preset), 1);
        t.Seconds(0.5f);
        Assert.Equal(2f, X(preset), 3);
        Assert.True(preset.IsComplete);

        Assert.True(PresetTween.Restart(t.Scene, "hamber"));
        t.Step();
        // Linear motion covers 0.2 in 0.05 s, so one step after the restart x must be back near
        // its start, not still at 2.
        Assert.True(X(preset) < 0.2f);
        t.Seconds(0.6f);
        Assert.Equal(2f, X(preset), 3);
    }

    [Fact]
    public void RewindPutsTheValueBackAndHoldsItUntilPlayedAgain()
    {
        var (t, preset) = Hammer(_ => { });
        t.Seconds(0.3f);
        Assert.True(PresetTween.Rewind(t.Scene, "hamber"));
        // Twice the full duration: a preset still running after the rewind would have reached 2 by
        // now.
        t.Seconds(1f);
        Assert.Equal(0f, X(preset), 3);
        Assert.False(preset.IsPlaying);

        PresetTween.Play(t.Scene, "hamber");
        t.Seconds(0.6f);
        Assert.Equal(2f, X(preset), 3);
    }

    [Fact]
    public void APresetThatWaitsForPlayDoesNothingUntilAskedAndMissingObjectsAreReported()
    {
        var (t, preset) = Hammer(p => p.AutoPlay = false);
        t.Seconds(1f);
        // Compared without a tolerance, because a preset that has not been played must not have
        // moved x at all.
        Assert.Equal(0f, X(preset));
        Assert.False(PresetTween.Play(t.Scene, "no such object"));
        Assert.False(PresetTween.Rewind(t.Scene, "no such object"));

        preset.Play();
        t.Seconds(0.6f);
        Assert.Equal(2f, X(preset), 3);
    }

    [Fact]
    public void ACodeTweenThatTakesThePropertyOverDoesNotStopTheNextRestart()
    {
        var (t, preset) = Hammer(_ => { });
        // Lets the preset start first, so the code tween below takes over a property that is
        // already being animated.
        t.Step();
        preset.Transform.TweenLocalPosition(new Vector3(-1, 0, 0), 0.1f);
        // Long enough for the 0.1 s code tween to end but short of the preset's 0.5 s, so a preset
        // that was still writing would show up as a value other than -1.
        t.Seconds(0.3f);
        Assert.Equal(-1f, X(preset), 3);

        preset.Restart();
        t.Seconds(0.6f);
        Assert.Equal(2f, X(preset), 3);
    }

    [Fact]
    public void ARingThatGrowsAndFadesRemovesItselfAtTheEndAndItsClonesPlayOnTheirOwn()
    {
        GameObject ring = null;
        var t = TestGame.With(s =>
        {
            ring = GameObject.CreateTemplate("circle");
            ring.AddComponent<SpriteRenderer>();
            var grow = ring.AddComponent<PresetTween>();
            grow.Kind = PresetTweenKind.Scale;
            grow.To = new Vector3(3);
            grow.Duration = 0.4f;
            var fade = ring.AddComponent<PresetTween>();
            fade.Kind = PresetTweenKind.Fade;
            fade.ToAlpha = 0f;
            fade.Duration = 0.4f;
            // Only the fade destroys the object. Both presets last 0.4 s, so the growth has its
            // full time too.
            fade.DestroyOnComplete = true;
        });
        var a = t.Scene.Instantiate(ring);
        t.Seconds(0.2f);
        var b = t.Scene.Instantiate(ring);
        // The first clone is now 0.45 s old, past its 0.4 s, while the second is 0.25 s old and
        // part-way. The wide ranges below shut out the end values, scale 3 and alpha 0, without
        // depending on an ease.
        t.Seconds(0.25f);
        Assert.True(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
        Assert.InRange(b.Transform.LocalScale.X, 1.5f, 2.9f);
        Assert.InRange(b.GetComponent<SpriteRenderer>().Color.A, 0.05f, 0.7f);
        t.Seconds(0.25f);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void AnEndlessYoyoTurnKeepsSwingingBetweenItsEnds()
    {
        var (t, preset) = Hammer(p =>
        {
            p.Kind = PresetTweenKind.Rotate;
            p.To = new Vector3(0, 0, 40);
            p.Loops = -1;
            p.LoopType = LoopType.Yoyo;
        });
        // Wrapped because a swing back to 0 may land a hair below it, which an unsigned reading
        // would give as nearly 360.
        float Angle() => MathUtil.WrapAngle(preset.Transform.LocalEulerAngles.Z);
        t.Seconds(0.5f);
        Assert.Equal(40f, Angle(), 0);
        t.Seconds(0.5f);
        Assert.Equal(0f, Angle(), 0);
        // 11.25 s have now passed, or 22.5 swings of 0.5 s. After 22 whole swings the turn is back
        // at 0 and half-way out again, about 20 degrees; the range allows for drift between
        // frames.
        t.Seconds(10.25f);
        Assert.InRange(Angle(), 5f, 35f);
        Assert.True(preset.IsPlaying);
    }

    // The lotus's outer and inner petals opening (closed pitch, yaw -> open pitch) and the ice hammer's strike.
    [Theory]
    [InlineData(-75f, 0f, 0f, -25f, 0f, 0f)]
    [InlineData(-75f, 135f, 0f, -25f, 135f, 0f)]
    [InlineData(-75f, 315f, 0f, -25f, 315f, 0f)]
    [InlineData(-85f, 22.5f, 0f, -50f, 22.5f, 0f)]
    [InlineData(-85f, 292.5f, 0f, -50f, 292.5f, 0f)]
    [InlineData(0f, 0f, -62f, 0f, 0f, 4f)]
    public void ATurnFromAnAngleThatReadsWrappedGoesTheShortWay(float fromX, float fromY, float fromZ, float toX, float toY, float toZ)
    {
        var start = Rotations.Euler(fromX, fromY, fromZ);
        var target = Rotations.Euler(toX, toY, toZ);
        var (t, preset) = Hammer(p =>
        {
            p.Transform.LocalRotation = start;
            (p.Kind, p.To, p.Duration, p.Ease) = (PresetTweenKind.Rotate, new Vector3(toX, toY, toZ), 1f, Ease.InOutSine);
        });
        // On the short arc the angles to both ends add up to the span, so the excess stays near 0.
        // For the hammer, -62 to 4 spans 66 degrees; half-way round the far side is 147 from each
        // end, an excess of 147 + 147 - 66 = 228.
        float span = Rotations.Angle(start, target), farthest = 0f;
        // The frames have to outlast the 1 s turn, since the last check wants the target reached.
        for (int frame = 0; frame < 70; frame++)
        {
            var now = preset.Transform.LocalRotation;
            // On the way between the two ends, never off round the far side.
            farthest = MathF.Max(farthest, Rotations.Angle(start, now) + Rotations.Angle(now, target) - span);
            t.Step();
        }
        Assert.True(farthest < 1f, $"left the short arc by {farthest:0.0} degrees");
        Assert.True(Rotations.Angle(preset.Transform.LocalRotation, target) < 0.5f);
    }

    [Fact]
    public void AWholeTurnAskedForBeyond360StillTurnsRound()
    {
        var (t, preset) = Hammer(p =>
            (p.Kind, p.To, p.Duration, p.Ease, p.RotateMode) = (PresetTweenKind.Rotate, new Vector3(0, 360, 0), 1f, Ease.Linear, RotateMode.FastBeyond360));
        // Checked half-way because a finished 360 degree turn looks the same as no turn. A tween
        // taking the shortest way would still be at 0 here instead of 180.
        t.Seconds(0.5f);
        Assert.Equal(180f, Rotations.Angle(Quaternion.Identity, preset.Transform.LocalRotation), 0);
    }
}
