using System.Numerics;
using Calmbox.Engine;
using Calmbox.Tests.Support;
using Calmbox.Toys;

namespace Calmbox.Tests.Toys.Drawing;

/// <summary>The painting family's rule: paint stays on what it paints, soft-edged, in layers, off the features above.</summary>
[Collection("Process statics")]
public class ClippedPaintTests
{
    // A 40 x 40 picture, 4 world units wide: the target is its left half, a feature covers a disc in the middle of that.
    private const int Size = 40;

    private static (TestGame Game, ClippedPaint Paint) Fixture(string name)
    {
        var target = TextureCache.Shared.GetOrCreate($"test/paint-target/{name}", Size, Size, p => p.Fill(Shape.RoundedRect(0, 0, 20, 40, 0), Color.White, 0.01f));
        var feature = TextureCache.Shared.GetOrCreate($"test/paint-feature/{name}", Size, Size, p => p.Fill(Shape.Circle(new Vector2(10, 20), 4), Color.White, 0.01f));
        ClippedPaint paint = null;
        var game = TestGame.With(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            paint = ClippedPaint.Over(s.Create("Target"), "Paint " + name, target, new Vector2(4f), 1, feature);
        });
        return (game, paint);
    }

    // World x of a pixel column's centre (the picture spans -2..2).
    private static Vector3 At(float pixelX, float pixelY) => new(-2f + (pixelX + 0.5f) / 10f, 2f - (pixelY + 0.5f) / 10f, 0f);

    private static void Stroke(ClippedPaint paint, Vector3 from, Vector3 to, float radius)
    {
        paint.BeginStroke();
        paint.StrokeTo(from, radius);
        paint.StrokeTo(to, radius);
    }

    [Fact]
    public void AStrokeOutsideTheTargetLeavesNoPaintAndOneAcrossItPaintsOnlyTheTarget()
    {
        var (_, paint) = Fixture("outside");
        Stroke(paint, At(26, 5), At(36, 35), 0.4f);   // wholly on the right half
        Assert.Equal(0f, paint.PaintedFraction);
        Assert.All(Enumerable.Range(0, Size * Size), i => Assert.Equal(0, paint.Texture.Rgba[i * 4 + 3]));

        Stroke(paint, At(2, 8), At(38, 8), 0.4f);   // across both halves
        Assert.True(paint.AmountAt(10, 8) > 0.5f);
        for (int x = 21; x < Size; x++)
            for (int y = 0; y < Size; y++)
                Assert.Equal(0f, paint.AmountAt(x, y));
    }

    [Fact]
    public void AFeatureAboveTheTargetStaysClearOfPaint()
    {
        var (_, paint) = Fixture("feature");
        for (int i = 0; i < 4; i++) Stroke(paint, At(2, 20), At(18, 20), 0.6f);
        Assert.True(paint.AmountAt(3, 20) > 0.9f);
        Assert.Equal(0f, paint.AmountAt(10, 20));   // under the feature
        Assert.Equal(0f, paint.AmountAt(12, 21));
    }

    [Fact]
    public void PaintBuildsUpPassByPassWithASoftRimAndNoBeadsWhereASegmentMeetsTheNext()
    {
        var (_, paint) = Fixture("layers");
        paint.Flow = 0.5f;
        paint.BeginStroke();
        for (int x = 2; x <= 18; x += 2) paint.StrokeTo(At(x, 10), 0.4f);
        float once = paint.AmountAt(9, 10);
        Assert.InRange(once, 0.45f, 0.55f);
        Assert.InRange(paint.AmountAt(10, 10), once - 0.01f, once + 0.01f);   // a joint: no more than between joints
        float rim = paint.AmountAt(9, 13);
        Assert.InRange(rim, 0.01f, once * 0.8f);   // fading out towards the stroke's edge, no hard band

        Stroke(paint, At(2, 10), At(18, 10), 0.4f);
        Assert.InRange(paint.AmountAt(9, 10), 0.7f, 0.8f);   // a second pass covers half of what was left

        paint.Clear();
        Assert.Equal(0f, paint.PaintedFraction);
        Assert.Equal(0f, paint.AmountAt(9, 10));
    }
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void StrokesSideBySideMergeIntoOneEvenCoatOnlyWhenTheirRimsRunOn(float spread, bool even)
    {
        var (_, paint) = Fixture("spread" + spread);
        (paint.Flow, paint.Spread) = (1f, spread);
        Stroke(paint, At(2, 4), At(18, 4), 0.5f);
        float bareRim = paint.AmountAt(10, 0);
        Stroke(paint, At(2, 10), At(18, 10), 0.5f);   // overlapping the first: their rims meet at row 7
        float thinnest = Enumerable.Range(4, 7).Min(y => paint.AmountAt(10, y));
        Assert.Equal(even, thinnest >= 0.97f);
        Assert.InRange(thinnest, 0.8f, 1f);
        // Over bare ground the rim stays soft either way.
        Assert.InRange(bareRim, 0.05f, 0.6f);
        Assert.Equal(bareRim, paint.AmountAt(10, 14), 3);
    }

    [Fact]
    public void RaisedPaintIsLitOnItsSideFacingTheLightAndCastsASoftShadowOnTheTargetOnly()
    {
        var (_, paint) = Fixture("relief");
        (paint.Flow, paint.Relief, paint.Colour) = (1f, 1f, new Color(0.6f, 0.6f, 0.6f));
        Stroke(paint, At(2, 8), At(30, 8), 0.5f);   // on past the target's edge at column 20
        byte Red(int x, int y) => paint.Texture.Rgba[(y * Size + x) * 4];
        byte Alpha(int x, int y) => paint.Texture.Rgba[(y * Size + x) * 4 + 3];
        // The light comes from above: the rope's upper flank is brighter than its lower one, both unlike flat paint.
        double upper = Enumerable.Range(4, 4).Average(y => Red(10, y)), lower = Enumerable.Range(9, 4).Average(y => Red(10, y));
        Assert.True(upper > 160 && lower < 140, $"upper flank {upper}, lower flank {lower}, flat {0.6f * 255f}");
        // Below the rope, off its paint, the drink darkens a little: a shadow, but none off the target.
        Assert.Equal(0f, paint.AmountAt(12, 14));
        Assert.InRange(Alpha(12, 14), 10, 160);
        Assert.True(Red(12, 14) < 90);
        for (int x = 21; x < Size; x++)
            for (int y = 0; y < Size; y++)
                Assert.Equal(0, Alpha(x, y));
        paint.Clear();
        Assert.Equal(0, Alpha(12, 14));
    }
    [Fact]
    public void ARaisedRopeCrossingAnotherRidesOverItAndShadesIt()
    {
        var (_, paint) = Fixture("heap");
        (paint.Flow, paint.Relief, paint.Colour) = (1f, 1f, new Color(0.6f, 0.6f, 0.6f));
        byte Red(int x, int y) => paint.Texture.Rgba[(y * Size + x) * 4];
        Stroke(paint, At(2, 8), At(18, 8), 0.5f);
        byte before = Red(12, 9);
        Stroke(paint, At(6, 0), At(6, 16), 0.5f);   // across the first, up and left of that spot
        Assert.True(Red(12, 9) < before - 10, $"{Red(12, 9)} after the crossing, {before} before");
        Assert.Equal(before, Red(16, 9));   // away from the crossing the first rope is as it was
    }
}
