using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Gives its object a random uniform scale between <see cref="min"/> and <see cref="max"/> when it starts.</summary>
public sealed class RandomSize : Component
{
    public float min = 0.6f, max = 1.4f;

    protected override void Start() => Apply();

    public void Apply() => Transform.LocalScale = new Vector3(min + GameRandom.Value * (max - min));
}
