/*
 * Checks the easing curves as plain functions of progress, calling Easing.Evaluate directly with
 * no scene or frame loop. Tests fed from the Ease enum cover rules shared by whole families, such
 * as the end values and the mirror relation, while inline rows pin chosen curves to worked
 * numbers. The enum-driven data picks up a new ease by its value and name, so naming and
 * declaration order matter here.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    /// <summary>
    /// "InOut" names also begin with "In", so the second test removes them and leaves the plain In
    /// curves.
    /// </summary>
    public static TheoryData<Ease> InEases => new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("In") && !e.ToString().StartsWith("InOut")));

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsExactlyAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 must clamp to the end values, even for curves that overshoot in
        // between.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Two rows by hand: OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InOutQuad at 0.25 is 2 * 0.25
    /// * 0.25 = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 2f / 2.75f, 1f)]
    [InlineData(Ease.Flash, 0.2f, 1f)]
    public void KnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [MemberData(nameof(InEases))]
    public void OutAndInOutMirrorTheInCurve(Ease inEase)
    {
        // Relies on the enum declaring In, Out and InOut of a family next to each other, in that
        // order.
        var outEase = inEase + 1;
        var inOut = inEase + 2;
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 5);
        for (float t = 0.05f; t < 1f; t += 0.05f)
        {
            // Out is In turned half round: InCubic gives 0.125 at 0.5, so OutCubic must give 0.875
            // there.
            Assert.Equal(1f - Easing.Evaluate(inEase, 1f - t), Easing.Evaluate(outEase, t), 4);
            Assert.Equal(1f, Easing.Evaluate(inOut, t) + Easing.Evaluate(inOut, 1f - t), 4);
        }
    }

    [Theory]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.OutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.OutCirc)]
    public void PlainEasesRiseSteadilyWithoutOvershoot(Ease ease)
    {
        float previous = 0f;
        for (float t = 0.01f; t <= 1f; t += 0.01f)
        {
            float v = Easing.Evaluate(ease, t);
            // The lower bound is the previous sample, so a single dip fails as surely as a value
            // above 1.
            Assert.InRange(v, previous, 1f);
            previous = v;
        }
    }

    [Theory]
    [InlineData(Ease.OutBack, true)]
    [InlineData(Ease.OutElastic, true)]
    [InlineData(Ease.OutBounce, false)]
    public void SpringyEasesOvershootOnlyWhereExpected(Ease ease, bool overshoots)
    {
        float max = 0f;
        for (float t = 0.01f; t < 1f; t += 0.01f) max = Math.Max(max, Easing.Evaluate(ease, t));
        // The margin above 1 keeps float rounding from counting as overshoot.
        Assert.Equal(overshoots, max > 1.001f);
    }
}
