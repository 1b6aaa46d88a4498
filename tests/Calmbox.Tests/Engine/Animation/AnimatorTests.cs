/*
 * Exercises the Animator state machine inside a small running game: triggers, boolean conditions,
 * timing, samplers, re-enabling and cloning. Build makes one object with the animator and a Mouth
 * that counts end messages, and each test may add states through its callback. Time moves in
 * frames of 1/60 s, so a 0.5 s state lasts 30 frames. Parameters set between frames take effect at
 * the next step, which is why tests step before reading the state.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Receives the "End" message by method name; the count shows whether a state ended once,
    /// repeatedly or not at all.
    /// </summary>
    private sealed class Mouth : Component
    {
        public int Ends;
        public void End() => Ends++;
    }

    /// <summary>An animator with an idle loop, a one-shot chew that returns to idle, and a hidden/shown pair.</summary>
    private static (TestGame game, Animator animator, Mouth mouth) Build(Action<Animator> extra = null)
    {
        // Filled in by the callback below, which runs while the scene is built and so before the
        // tuple is returned.
        Animator animator = null;
        Mouth mouth = null;
        var game = TestGame.With(s =>
        {
            var go = s.Create("ball (9)");
            mouth = go.AddComponent<Mouth>();
            animator = go.AddComponent<Animator>();
            animator.AddState("Idle", 1f, loop: true);
            animator.AddState("Chew", 0.5f, next: "Idle").SendsOnEnd("End");
            animator.AddTransition("Idle", "Chew", trigger: "chew");
            // Runs last, so a test can refer to Idle and Chew in its own transitions or as the
            // default state.
            extra?.Invoke(animator);
        });
        return (game, animator, mouth);
    }

    [Fact]
    public void TriggerStartsAOneShotThatEndsWithEventMessageAndNextState()
    {
        var (game, animator, mouth) = Build();
        var ended = new List<string>();
        animator.StateEnded += ended.Add;
        Assert.Equal("Idle", animator.CurrentState);
        animator.SetTrigger("chew");
        game.Step();
        Assert.Equal("Chew", animator.CurrentState);
        // Taking the transition uses the trigger up; left set, it would start Chew again on the
        // return to Idle.
        Assert.False(animator.IsTriggerSet("chew"));
        // The step above already played one frame of Chew, so 28 more make 29 and the next one
        // completes the 30.
        game.Frames(28);
        Assert.Empty(ended);
        game.Frames(1);
        Assert.Equal(new[] { "Chew" }, ended);
        Assert.Equal(1, mouth.Ends);
        Assert.Equal("Idle", animator.CurrentState);
        // Two further seconds of the idle loop must not send the message again.
        game.Frames(120);
        Assert.Equal(1, mouth.Ends);
    }

    [Fact]
    public void BooleanTransitionsFollowTheValueAndAnyStateTransitionsReachEveryState()
    {
        var (game, animator, _) = Build(a =>
        {
            a.AddState("Shown", 0.2f);
            a.AddState("Gone", 0.2f);
            a.AddTransition("Idle", "Shown", whenBool: "show");
            a.AddTransition("Shown", "Idle", whenBool: "show", isTrue: false);
            // A null source state means the transition can be taken from whichever state is
            // current.
            a.AddTransition(null, "Gone", trigger: "fade_out");
        });
        animator.SetBool("show", true);
        game.Step();
        Assert.Equal("Shown", animator.CurrentState);
        // Half a second outlasts the 0.2 s state, which has no next state and so stays current at
        // its end.
        game.Frames(30);
        Assert.Equal("Shown", animator.CurrentState);
        animator.SetBool("show", false);
        game.Step();
        Assert.Equal("Idle", animator.CurrentState);
        Assert.False(animator.GetBool("show"));
        animator.SetTrigger("fade_out");
        game.Step();
        Assert.Equal("Gone", animator.CurrentState);
        animator.SetTrigger("fade_out");
        game.Step();
        Assert.True(animator.IsTriggerSet("fade_out")); // already there: nothing takes it
    }

    [Fact]
    public void NormalizedTimeWrapsOnLoopsAndSpeedScalesIt()
    {
        var (game, animator, mouth) = Build();
        game.Frames(29); // the scene's first frame already played one
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        // 30 + 45 = 75 frames are 1.25 loops of the 1 s state, so the wrapped time is 0.25.
        game.Frames(45);
        Assert.Equal(0.25f, animator.NormalizedTime, 3);
        animator.Speed = 2f;
        animator.Play("Chew");
        // At double speed the 0.5 s chew needs 15 frames instead of 30.
        game.Frames(15);
        Assert.Equal(1, mouth.Ends);
        animator.Speed = 0f;
        game.Frames(30);
        // Chew has handed over to Idle at time 0, and zero speed keeps it there for all 30 frames.
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void SamplerDrivesItsOwnObjectAlsoOnClones()
    {
        GameObject template = null;
        var game = TestGame.With(s =>
        {
            template = GameObject.CreateTemplate("Grower");
            var a = template.AddComponent<Animator>();
            // The sampler moves the animator passed to it, not the captured a; otherwise a clone
            // would scale the template.
            a.AddState("Grow", 1f).Samples((anim, t) => anim.Transform.LocalScale = new Vector3(1f + t));
        });
        var clone = game.Scene.Instantiate(template);
        Assert.Equal(Vector3.One, clone.Transform.LocalScale);
        game.Frames(30);
        Assert.Equal(1.5f, clone.Transform.LocalScale.X, 2);
        // After 90 frames the 1 s state has run out; without a loop its time stays at 1, so the
        // scale stays at 1 + 1 = 2.
        game.Frames(60);
        Assert.Equal(new Vector3(2f), clone.Transform.LocalScale);
        Assert.Equal(1f, clone.GetComponent<Animator>().NormalizedTime);
        Assert.Equal(Vector3.One, template.Transform.LocalScale);
    }

    [Fact]
    public void ReEnablingRestartsTheDefaultStateAndUnknownStatesAreLogged()
    {
        var (game, animator, mouth) = Build(a => a.DefaultState = "Chew");
        game.Frames(30);
        Assert.Equal(1, mouth.Ends);
        animator.Enabled = false;
        // The disabled second adds no end message, and enabling afterwards starts Chew afresh
        // although Idle was current.
        game.Frames(60);
        animator.Enabled = true;
        Assert.Equal("Chew", animator.CurrentState);
        game.Frames(30);
        Assert.Equal(2, mouth.Ends);
        animator.Play("Missing");
        Assert.Contains("Animator on \"ball (9)\" has no state \"Missing\"", game.Game.Log.Lines);
        // A failed Play leaves the state alone: this is the Idle that followed the second Chew.
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void ClonesKeepTheirOwnParameters()
    {
        var (game, animator, _) = Build();
        // The clone brings the states and transitions along, but setting its parameters must not
        // reach the source animator.
        var clone = game.Scene.Instantiate(animator.GameObject).GetComponent<Animator>();
        clone.SetBool("x", true);
        clone.SetTrigger("chew");
        Assert.False(animator.GetBool("x"));
        game.Step();
        Assert.Equal("Chew", clone.CurrentState);
        Assert.Equal("Idle", animator.CurrentState);
    }
}
