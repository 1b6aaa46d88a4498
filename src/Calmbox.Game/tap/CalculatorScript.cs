using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The toy calculator: every key plays one of its click sounds; home leads to the hub, C starts over.</summary>
public sealed class CalculatorScript : Component
{
    public AudioSource[] CalucaltorSound;

    protected override void Awake()
    {
        if (Scene.MainCamera is { } camera) camera.Aspect = AspectRatio.Portrait;
    }

    public void PlaySound()
    {
        if (CalucaltorSound is { Length: > 0 }) CalucaltorSound[GameRandom.Range(0, CalucaltorSound.Length)]?.Play();
    }

    public void Home() => Game.Scenes.Load(1);

    public void Replay() => Game.Scenes.Reload();
}
