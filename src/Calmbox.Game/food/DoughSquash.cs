using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The soft body of a dough ball (the pictures under the food object): it breathes a little while left
/// alone, and a poke squashes it flat and wide, then it wobbles back like a jelly. Its foot stays on the board.
/// </summary>
public sealed class DoughSquash : Component
{
    /// <summary>The ball's half height, so the squash can keep its foot in place.</summary>
    public float Radius = 2f;
    public float Depth = 0.1f;
    public float WobblesPerSecond = 3.2f;
    public float SettleSeconds = 0.35f;

    private float _sincePoke = float.PositiveInfinity, _clock;

    /// <summary>How flat it is now: 0 at rest, up to <see cref="Depth"/> just after a poke, below 0 as it springs back.</summary>
    public float Squash { get; private set; }

    public void Poke() => _sincePoke = 0f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _clock += dt;
        _sincePoke += dt;
        Squash = float.IsFinite(_sincePoke)
            ? Depth * MathF.Exp(-_sincePoke / SettleSeconds) * MathF.Cos(_sincePoke * WobblesPerSecond * MathF.Tau)
            : 0f;
        float breath = 0.012f * MathF.Sin(_clock * 1.7f);
        float tall = 1f - Squash + breath;
        Transform.LocalScale = new Vector3(1f + Squash * 0.7f - breath * 0.5f, tall, 1f);
        Transform.LocalPosition = new Vector3(0f, -Radius * (1f - tall), 0f);
    }
}
