namespace Calmbox.Toys;

/// <summary>Spawns bricks falling, to be tapped away.</summary>
public sealed class BrickGame : TapSpawner
{
    protected override Plan Numbers => new(5, 1f, 1f, 6, 4, -6f, 4, 6);
}
