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
}
