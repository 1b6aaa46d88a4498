using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A button's press sound: the button's click calls <see cref="PlaySound"/>.</summary>
public sealed class UiSound : Component
{
    public AudioSource PressSound;

    public void PlaySound() => PressSound?.Play();
}
