/*
 * Guards the per-frame path of the tween manager against heap allocation, with a move, a punch and
 * a looping sequence running together.
 */
using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var s = new TweenScene();
        s.T.TweenPosition(new Vector3(5f, 5f, 0f), 100f);
        s.T.PunchScale(new Vector3(0.2f), 100f);
        TweenSequence.Create(s.Box).Append(s.T.TweenLocalRotation(new Vector3(0, 0, 720f), 50f, RotateMode.FastBeyond360)).SetLoops(3);
        // Lets the tweens start first, so that one-time start work stays out of the measurement.
        s.Game.Frames(5);
        var tweens = s.Tweens;
        long allocated = Allocations.Measure(() =>
        {
            for (int i = 0; i < 100; i++) tweens.OnFrame(1f / 60f);
        });
        Assert.True(allocated < 64, $"{allocated} bytes in 100 frames");
        Assert.Equal(3, tweens.Count);
    }
}
