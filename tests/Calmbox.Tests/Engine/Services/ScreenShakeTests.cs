/*
 * Checks the screen shake's offset over time, using a clock field that the tests set by hand.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Services;

public class ScreenShakeTests
{
    private float _now;

    [Fact]
    public void ShakeFadesToStillWithinItsLength()
    {
        var shake = new ScreenShake(() => _now);
        Assert.Equal(Vector2.Zero, shake.Offset(0));

        _now = 10;
        shake.Vibrate(0.5f);
        // Takes the largest of 100 samples, since a single offset may happen to pass near zero.
        float Peak(float from, float to) =>
            Enumerable.Range(0, 100).Max(i => shake.Offset(_now + from + (to - from) * i / 100f).Length());

        float early = Peak(0, 0.1f), late = Peak(0.4f, 0.5f);
        Assert.True(early > 1f, $"early {early}");
        Assert.True(late < early / 4, $"late {late}");
        Assert.Equal(Vector2.Zero, shake.Offset(_now + 0.5f));
        Assert.Equal(Vector2.Zero, shake.Offset(_now + 3f));
    }

    [Fact]
    public void AnotherVibrationStartsAfresh()
    {
        var shake = new ScreenShake(() => _now);
        shake.Vibrate(0.2f);
        _now = 0.19f;
        shake.Vibrate(0.2f);
        // The first shake would have ended at 0.2. The second runs from 0.19 to 0.39, so only it
        // can move the screen at 0.3.
        Assert.NotEqual(Vector2.Zero, shake.Offset(0.3f));
    }
}
