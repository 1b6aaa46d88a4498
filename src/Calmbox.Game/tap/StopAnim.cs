using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>An animation's last event calls <see cref="End"/>, which switches its animator off so the picture rests.</summary>
public sealed class StopAnim : Component
{
    public void End()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
