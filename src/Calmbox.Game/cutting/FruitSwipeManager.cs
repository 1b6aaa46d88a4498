using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Sets a gentle gravity and drops a random fruit into the play area each time it is told to ("LaunchProjectile").</summary>
public sealed class FruitSwipeManager : Component
{
    public GameObject[] Fruits = Array.Empty<GameObject>();

    protected override void Awake() => Game.Gravity2D = new Vector2(0, -9.1f);

    public void LaunchProjectile()
    {
        if (Fruits.Length == 0) return;
        var template = Fruits[GameRandom.Range(0, Fruits.Length)];
        var at = new Vector3(GameRandom.Range(-2.5f, 2.5f), GameRandom.Range(-3f, 3f), 0);
        Instantiate(template, at, Quaternion.Identity).SetActive(true);
    }
}
