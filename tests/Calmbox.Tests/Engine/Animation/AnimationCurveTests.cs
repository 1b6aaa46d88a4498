/*
 * Checks curve evaluation against values that can be worked out by hand: straight lines, eased and
 * Hermite segments, exact hits on keys, and curves with too few keys or an infinite tangent.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// The slope is (6 - 2) / (2 - 0) = 2, so 0.5 gives 2 + 1 = 3; times before 0 or after 2 hold
    /// the end values.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 3f)]
    [InlineData(1.5f, 5f)]
    [InlineData(2f, 6f)]
    [InlineData(9f, 6f)]
    public void LinearCurveIsAStraightLineClampedOutside(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 2f, 6f).Evaluate(t), 5);

    [Fact]
    public void EaseInOutIsFlatAtBothEndsAndSymmetric()
    {
        var c = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, c.Evaluate(0.5f), 5);
        // A cubic with flat ends gives about 0.0003 here, where a straight line would give 0.01.
        Assert.True(c.Evaluate(0.01f) < 0.001f);
        Assert.True(c.Evaluate(0.99f) > 0.999f);
        Assert.Equal(1f, c.Evaluate(0.3f) + c.Evaluate(0.7f), 5);
    }

    [Fact]
    public void HermiteSegmentsFollowTheTangents()
    {
        // Slope 1 at both ends of a 0..1 rise is the straight line itself.
        var straight = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
        Assert.Equal(0.25f, straight.Evaluate(0.25f), 5);
        // A steep start overshoots the line early.
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 1f));
        // The start slope contributes 4 * 0.140625 = 0.5625 and the rise 0.15625, well above the
        // line's 0.25.
        Assert.True(steep.Evaluate(0.25f) > 0.5f);
    }

    [Fact]
    public void KeysAreHitExactlyAndKeptInTimeOrder()
    {
        var c = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 3f));
        // The constructor got its keys out of order; the returned index 1 is the place in the
        // sorted list.
        Assert.Equal(1, c.AddKey(0.5f, -7.25f));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, c.Keys.Select(k => k.Time));
        Assert.Equal(3f, c.Evaluate(0f));
        Assert.Equal(-7.25f, c.Evaluate(0.5f));
        Assert.Equal(10f, c.Evaluate(1f));
    }

    [Fact]
    public void DegenerateCurves()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.3f));
        Assert.Equal(0, new AnimationCurve().Length);
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2f, 4f)).Evaluate(-3f));
        Assert.Equal(7f, AnimationCurve.Constant(0f, 1f, 7f).Evaluate(0.6f));
        // An infinite outgoing tangent makes a step: the first value holds right up to the next
        // key instead of blending towards 2.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 2f));
        Assert.Equal(1f, step.Evaluate(0.99f));
    }
}
