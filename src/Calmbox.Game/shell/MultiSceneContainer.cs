using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Holds the variants of a shared scene as inactive children and wakes the one the catalogue asked for
/// (<see cref="GameManager.sceneMulti"/>: 1 the first child, 2 the second).
/// </summary>
public sealed class MultiSceneContainer : Component
{
    protected override void Start()
    {
        int variant = GameManager.Instance.sceneMulti;
        if (variant is 1 or 2 && Transform.ChildCount >= variant)
            Transform.GetChild(variant - 1).GameObject.SetActive(true);
    }
}
