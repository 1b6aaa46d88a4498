/*
 * Checks the bounds of GameRandom's integer and float ranges and that a seed replays its sequence.
 * Each test seeds first, so its draws are the same on each run.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Core;

public class GameRandomTests
{
    /// <summary>
    /// The first argument is always a possible result and the second is left out, even in reverse:
    /// Range(6, 4) gives 6 and 5, not 4. Equal bounds give that value.
    /// </summary>
    [Theory]
    [InlineData(8, 10, new[] { 8, 9 })]
    [InlineData(-2, 2, new[] { -2, -1, 0, 1 })]
    [InlineData(6, 4, new[] { 5, 6 })]
    [InlineData(0, 1, new[] { 0 })]
    [InlineData(3, 3, new[] { 3 })]
    public void IntegerRangesKeepTheLowerBoundAndDropTheUpperOne(int min, int max, int[] expected)
    {
        GameRandom.Seed(7);
        // A sorted set drops duplicates and lists values in ascending order, as the expected
        // arrays do.
        var seen = new SortedSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(GameRandom.Range(min, max));
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(-2.5f, 2.5f)]
    [InlineData(3.4f, -3.4f)]
    [InlineData(1f, 1f)]
    public void FloatRangesStayWithinBothBoundsInEitherOrderAndSpreadAcrossThem(float a, float b)
    {
        GameRandom.Seed(11);
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        float least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < 5000; i++)
        {
            float v = GameRandom.Range(a, b);
            Assert.InRange(v, lo, hi);
            least = MathF.Min(least, v);
            most = MathF.Max(most, v);
        }
        // The extremes must come within 1% of the span of each bound: 0.068 for the range of 6.8.
        Assert.True(least - lo <= (hi - lo) * 0.01f && hi - most <= (hi - lo) * 0.01f);
    }

    [Fact]
    public void ASeedReplaysTheSameNumbersWhileAnotherThreadDraws()
    {
        int[] Draw() => Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 1000)).ToArray();
        GameRandom.Seed(42);
        var first = Draw();
        GameRandom.Seed(42);
        var other = new Thread(() => { for (int i = 0; i < 10000; i++) GameRandom.Range(0, 1000); });
        other.Start();
        var second = Draw();
        other.Join();
        Assert.Equal(first, second);
    }
}
