/*
 * Tests TweenSequence, which places tweens, callbacks and pauses on one timeline and drives them
 * as a unit. A tween handed to a sequence is no longer run by itself, and the sequence's own
 * delay, loops and kill govern it. The tests step a TweenScene to chosen frames, 60 to the second,
 * and check the box's transform together with the order or number of callbacks.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Tweening;

public class TweenSequenceTests
{
    [Fact]
    public void AppendJoinCallbackAndIntervalPlayInOrder()
    {
        var s = new TweenScene();
        var log = new List<string>();
        var seq = TweenSequence.Create(s.Box)
            .Append(s.T.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("move")))
            .Join(s.T.TweenScale(2f, 0.25f).OnComplete(() => log.Add("scale")))
            .AppendCallback(() => log.Add("callback"))
            .AppendInterval(0.25f)
            .Append(s.T.TweenLocalPositionY(1f, 0.5f).OnComplete(() => log.Add("up")));
        seq.OnComplete(() => log.Add("done"));
        // 0.5 for the move, 0.25 for the interval and 0.5 for the rise; the joined scale overlaps
        // the move and the callback takes no time.
        Assert.Equal(1.25f, seq.Duration, 5);

        s.Game.Frames(15);
        Assert.Equal(new[] { "scale" }, log);
        Assert.Equal(0.5f, s.X, 4);
        s.Game.Frames(15);
        Assert.Equal(new[] { "scale", "move", "callback" }, log);
        s.Game.Frames(15);
        // Frame 45 is 0.75 s, just where the interval ends, so the rise has not moved anything
        // yet.
        Assert.Equal(0f, s.T.LocalPosition.Y);
        // Stops at frame 74, one short of the full 75, to show that nothing finishes early.
        s.Game.Frames(29);
        Assert.Equal(3, log.Count);
        s.Game.Frames(1);
        Assert.Equal(new[] { "scale", "move", "callback", "up", "done" }, log);
        Assert.Equal(new Vector3(1f, 1f, 0f), s.T.LocalPosition);
    }

    [Fact]
    public void MembersOfOneSequenceDoNotReplaceEachOtherAndStartFromTheEarlierEnd()
    {
        var s = new TweenScene();
        var there = s.T.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear);
        var further = s.T.TweenLocalPositionX(3f, 0.5f).SetEase(Ease.Linear);
        var inserted = s.T.TweenScale(0.5f, 0.25f);
        TweenSequence.Create(s.Box).Append(there).Append(further).Insert(0.75f, inserted);
        s.Game.Frames(45);
        // The second move starts from the 1 where the first ended, not from the 0 at which both
        // were created. Halfway to 3 is 2.
        Assert.Equal(2f, s.X, 4);
        Assert.True(inserted.HasStarted);
        s.Game.Frames(15);
        Assert.Equal(3f, s.X);
        Assert.Equal(new Vector3(0.5f), s.T.LocalScale);
    }

    [Fact]
    public void RestartLoopsRewindMembersAndRepeatCallbacks()
    {
        var s = new TweenScene();
        int calls = 0, completions = 0;
        var seq = TweenSequence.Create(s.Box)
            .Append(s.T.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++);
        seq.SetLoops(3).OnComplete(() => completions++);
        s.Game.Frames(45);
        // Frame 45 is one and a half loops: the move has been rewound to 0 and has reached 0.5
        // again, and the callback has run once.
        Assert.Equal(0.5f, s.X, 4);
        Assert.Equal(1, calls);
        s.Game.Frames(45);
        Assert.Equal(1f, s.X);
        Assert.Equal(3, calls);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void YoyoSequencePlaysBackToTheStart()
    {
        var s = new TweenScene();
        var seq = TweenSequence.Create(s.Box)
            .Append(s.T.TweenLocalPositionX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(s.T.TweenLocalPositionY(1f, 0.5f).SetEase(Ease.Linear));
        seq.SetLoops(2, LoopType.Yoyo);
        s.Game.Frames(60);
        Assert.Equal(new Vector3(1f, 1f, 0f), s.T.LocalPosition);
        s.Game.Frames(45);
        // The way back undoes the members in reverse order: 30 frames return Y to 0, then 15 more
        // bring X halfway back to 0.5.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0f, 0f), s.T.LocalPosition) < 1e-4f);
        s.Game.Frames(15);
        Assert.Equal(Vector3.Zero, s.T.LocalPosition);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void MembersAreDrivenOnlyByTheirSequence()
    {
        var s = new TweenScene();
        var member = s.T.TweenLocalPositionX(1f, 0.5f);
        var seq = TweenSequence.Create(s.Box).SetDelay(0.5f).Append(member);
        s.Game.Frames(29);
        Assert.Equal(0f, s.X);
        // The member is not counted beside its sequence, and the sequence's delay of 30 frames
        // holds it still until then.
        Assert.Equal(1, s.Tweens.Count);
        s.Game.Frames(10);
        float x = s.X;
        // Killing the sequence also ends its member and leaves the value where it was.
        seq.Kill();
        s.Game.Frames(30);
        Assert.False(member.IsActive);
        Assert.Equal(x, s.X);
    }

    [Fact]
    public void SequencesRejectMisuse()
    {
        var s = new TweenScene();
        // The cases refused here are an endless member, a tween that already belongs to a
        // sequence, and additions after the sequence has started.
        var endless = s.T.TweenScale(2f, 1f).SetLoops(-1);
        Assert.Throws<InvalidOperationException>(() => TweenSequence.Create(s.Box).Append(endless));
        var member = s.T.TweenLocalPositionX(1f, 1f);
        TweenSequence.Create(s.Box).Append(member);
        Assert.Throws<InvalidOperationException>(() => TweenSequence.Create(s.Box).Append(member));
        var started = TweenSequence.Create(s.Box).AppendInterval(1f);
        // One frame starts the sequence, which closes it to further additions.
        s.Game.Step();
        Assert.Throws<InvalidOperationException>(() => started.AppendInterval(1f));
    }
}
