using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Fixes the main camera at the 2:3 portrait picture the toys are laid out for.</summary>
public sealed class AspectRatio : Component
{
    public const float Portrait = 0.6666667f;

    protected override void Start()
    {
        if (Scene.MainCamera is { } camera) camera.Aspect = Portrait;
    }
}
