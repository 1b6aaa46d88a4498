using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Tap-to-pop for blinking objects: stops the blinking and the tweens, keeps the picture, goes at the end of the frame.</summary>
public sealed class Click2 : TapToPop
{
    protected override float DestroyDelay => 0f;

    protected override void ChangePicture()
    {
        Enabled = false;
        if (GetComponent<BlinkAnimation>() is { } blink) blink.Enabled = false;
        Transform.PauseTweens();
    }
}
