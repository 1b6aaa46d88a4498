namespace Calmbox.Toys;

/// <summary>Spawns ants marching down, to be tapped away.</summary>
public sealed class AntGame : TapSpawner
{
    protected override Plan Numbers => new(3, 1f, 1f, 6, 4, -6f, 8, 10);
}
