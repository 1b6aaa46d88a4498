namespace Calmbox.Toys;

/// <summary>Tap-to-pop that goes at the end of the frame of the press.</summary>
public sealed class Click1 : TapToPop
{
    protected override float DestroyDelay => 0f;

    protected override void ChangePicture()
    {
        Enabled = false;
        SetSprite(New);
    }
}
