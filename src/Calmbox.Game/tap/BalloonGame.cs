namespace Calmbox.Toys;

/// <summary>Spawns balloons rising, to be tapped away.</summary>
public sealed class BalloonGame : TapSpawner
{
    protected override Plan Numbers => new(5, 1f, 1f, -6, -4, 6f, 4, 6);
}
