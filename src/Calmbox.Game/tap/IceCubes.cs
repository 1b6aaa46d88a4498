using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The hammer button: swings "hamber" again from the start and plays its whoosh.</summary>
public sealed class IceCubes : Component
{
    public const string HammerName = "hamber", SoundName = "Audio Source (1)";

    public void Jump()
    {
        PresetTween.Restart(Scene, HammerName);
        Scene.Find(SoundName)?.GetComponent<AudioSource>()?.Play();
    }
}
