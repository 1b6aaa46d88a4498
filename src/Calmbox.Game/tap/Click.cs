namespace Calmbox.Toys;

/// <summary>Tap-to-pop that shows its popped picture for a tenth of a second before it goes.</summary>
public sealed class Click : TapToPop
{
    protected override float DestroyDelay => 0.1f;

    protected override void ChangePicture()
    {
        SetSprite(New);
        Enabled = false;
    }
}
