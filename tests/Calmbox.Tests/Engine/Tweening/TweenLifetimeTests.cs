/*
 * Covers how tweens begin, replace one another and end: by completion, kill, loss of their owner,
 * an error in a callback or a scene change. Each test builds its own TweenScene, starts tweens on
 * its "Box" and steps frames of a sixtieth of a second before checking values, state flags and
 * callback counts. Those counts matter as much as the values, because several kinds of ending must
 * stay silent.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Tweening;

public class TweenLifetimeTests
{
    [Fact]
    public void ANewTweenOfTheSamePropertyReplacesTheRunningOneSilently()
    {
        var s = new TweenScene();
        bool firstDone = false;
        var first = s.T.TweenLocalPositionX(5f, 1f).OnComplete(() => firstDone = true);
        var scale = s.T.TweenScale(2f, 1f);
        s.Game.Frames(10);
        var second = s.T.TweenLocalPositionX(-1f, 0.5f);
        s.Game.Step();
        Assert.False(first.IsActive);
        Assert.True(scale.IsActive);
        // With the 11 frames already run this outlasts both 1 s tweens, so the replaced one would
        // have completed by now had it survived.
        s.Game.Frames(60);
        Assert.Equal(-1f, s.X);
        Assert.Equal(new Vector3(2f), s.T.LocalScale);
        Assert.False(firstDone);
        Assert.True(second.IsComplete);
    }

    [Fact]
    public void TweensOfOtherOwnersOrUnnamedPropertiesAreNotReplaced()
    {
        var s = new TweenScene();
        var other = s.Game.Scene.Create("Other");
        var a = s.T.TweenLocalPositionX(1f, 1f);
        var b = other.Transform.TweenLocalPositionX(1f, 1f);
        float value = 0f;
        // Built from a getter and a setter, these two name no property, so they may run together
        // even though they write the same variable.
        var c = Tween.To(s.Box, () => value, v => value = v, 1f, 1f);
        var d = Tween.To(s.Box, () => value, v => value = v, 2f, 1f);
        s.Game.Frames(5);
        Assert.All(new Tween[] { a, b, c, d }, t => Assert.True(t.IsActive));
    }

    [Fact]
    public void AReplayedRelativeTweenCarriesOnFromWhereItIsAndAKilledOneStaysStill()
    {
        var s = new TweenScene();
        float value = 0f;
        int completions = 0;
        Tween tween = null;
        tween = Tween.To(s.Box, () => value, v => value = v, 10f, 0.25f).SetRelative().OnComplete(() =>
        {
            // Each replay is relative to the current value, so the runs end at 10, 20 and 30 and
            // the third completion stops the chain after 0.75 s.
            if (++completions < 3) tween.Replay(); // from inside its own completion, as a turning wheel does
        });
        s.Game.Seconds(1f);
        Assert.Equal(30f, value, 3);
        Assert.Equal(3, completions);

        tween.Kill();
        // Replay must not revive a killed tween, so the value stays at 30.
        tween.Replay();
        s.Game.Seconds(0.5f);
        Assert.Equal(30f, value, 3);
        Assert.True(tween.IsKilled);
    }

    [Fact]
    public void DestroyingTheOwnerKillsItsTweensWithoutCallbacks()
    {
        var s = new TweenScene();
        int updates = 0, completions = 0;
        var tween = s.T.TweenLocalPositionX(1f, 0.5f).OnUpdate(() => updates++).OnComplete(() => completions++);
        s.Game.Frames(5);
        s.Game.Scene.Destroy(s.Box);
        s.Game.Step();
        // The count is taken after one more step, so that the destruction has taken effect before
        // updates are expected to cease.
        int updatesAtDeath = updates;
        s.Game.Frames(60);
        Assert.Equal(updatesAtDeath, updates);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, s.Tweens.Count);
    }

    [Fact]
    public void KillWithCompletionJumpsToTheEndAndCallsOnCompleteOnce()
    {
        var s = new TweenScene();
        int completions = 0;
        var tween = s.T.TweenLocalPositionX(7f, 1f).SetLoops(3, LoopType.Incremental).OnComplete(() => completions++);
        s.Game.Frames(5);
        tween.Kill(complete: true);
        // Incremental loops stack up, so completing early must land on 3 * 7 = 21, not on the end
        // of the current loop. The value is there at once, with no frame in between.
        Assert.Equal(21f, s.X, 4);
        Assert.True(tween.IsComplete);
        // A second kill finds the tween already complete and must not call back again.
        tween.Kill(complete: true);
        s.Game.Frames(60);
        Assert.Equal(1, completions);
        Assert.Equal(21f, s.X, 4);
    }

    [Fact]
    public void PlainKillLeavesTheValueWhereItIs()
    {
        var s = new TweenScene();
        bool done = false;
        var tween = s.T.TweenLocalPositionX(1f, 1f).OnComplete(() => done = true);
        s.Game.Frames(20);
        float x = s.X;
        tween.Kill();
        s.Game.Frames(60);
        Assert.Equal(x, s.X);
        Assert.False(done);
    }

    [Fact]
    public void KillTweensPausesAndResumesByOwner()
    {
        var s = new TweenScene();
        var move = s.T.TweenLocalPositionX(1f, 1f).SetEase(Ease.Linear);
        var sequence = TweenSequence.Create(s.Box).Append(s.T.TweenScale(3f, 1f));
        s.Game.Frames(15);
        s.Box.PauseTweens();
        s.Game.Frames(15);
        // Only the first 15 of 30 frames counted: 15/60 of a second on a linear 1 s move is 0.25.
        Assert.Equal(0.25f, s.X, 4);
        // A paused tween still counts as tweening.
        Assert.True(s.Box.IsTweening());
        s.T.PlayTweens();
        s.Game.Frames(15);
        Assert.Equal(0.5f, s.X, 4);
        // Killing by the transform reaches what its object owns, including the sequence, whose
        // scale member is carried to its end of 3.
        s.T.KillTweens(complete: true);
        Assert.Equal(1f, s.X);
        Assert.Equal(new Vector3(3f), s.T.LocalScale);
        Assert.False(move.IsActive || sequence.IsActive);
        Assert.False(s.Box.IsTweening());
    }

    [Fact]
    public void FromStartsAtTheTargetAndReturnsAndRelativeAddsToTheStart()
    {
        var s = new TweenScene();
        s.T.LocalPosition = new Vector3(1f, 0f, 0f);
        s.T.TweenScale(0f, 0.5f).From();
        s.T.TweenLocalPositionX(2f, 0.5f).SetRelative();
        // From applies the target at once, before any frame runs, so the object isn't seen at its
        // old scale first.
        Assert.Equal(Vector3.Zero, s.T.LocalScale);
        s.Game.Frames(30);
        Assert.Equal(Vector3.One, s.T.LocalScale);
        // Relative adds 2 to the starting 1.
        Assert.Equal(3f, s.X);
    }

    [Fact]
    public void TweensNeedASceneObjectAndASupportedType()
    {
        var s = new TweenScene();
        var template = GameObject.CreateTemplate("T");
        // A template belongs to no running scene, so nothing could drive its tween.
        Assert.Throws<InvalidOperationException>(() => template.Transform.TweenScale(2f, 1f));
        Assert.Throws<NotSupportedException>(() => Tween.To(s.Box, () => 1, _ => { }, 2, 1f));
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndEndsOnlyThatTween()
    {
        var s = new TweenScene();
        // With rethrowing on, the error would break out of the frame loop instead of reaching the
        // log.
        s.Game.Game.RethrowErrors = false;
        var bad = s.T.TweenLocalPositionX(1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("nope"));
        var good = s.T.TweenScale(2f, 0.1f);
        s.Game.Frames(10);
        Assert.Contains(s.Game.Game.Log.Lines, l => l.StartsWith("Error in a tween on \"Box\""));
        Assert.False(bad.IsActive);
        Assert.True(good.IsComplete);
    }

    [Fact]
    public void UnloadingTheSceneKillsItsTweens()
    {
        var s = new TweenScene();
        bool done = false;
        var tween = s.T.TweenLocalPositionX(1f, 1f).OnComplete(() => done = true);
        s.Game.Game.Scenes.LoadUnlisted("Next", _ => { });
        // 90 frames outlast the 1 s tween, so a tween that outlived its scene would have set the
        // flag.
        s.Game.Frames(90);
        Assert.False(tween.IsActive);
        Assert.False(done);
    }
}
