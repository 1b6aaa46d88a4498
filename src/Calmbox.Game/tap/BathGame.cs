namespace Calmbox.Toys;

/// <summary>Spawns bath bubbles rising from the water, to be tapped away.</summary>
public sealed class BathGame : TapSpawner
{
    protected override Plan Numbers => new(6, 0.1f, 0.4f, -2, -1, 6f, 10, 15);
}
