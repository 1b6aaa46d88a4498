/*
 * Compares screen rectangles and points component by component, using xUnit's precision argument,
 * which rounds both sides to two decimals: 12.001 matches 12, while 12.02 does not.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.UI;

internal static class UiAssert
{
    /// <summary>Rectangles equal to two decimals (pixel maths goes through float scale factors).</summary>
    public static void Near(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    public static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
