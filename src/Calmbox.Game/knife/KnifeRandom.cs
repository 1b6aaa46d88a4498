namespace Calmbox.Toys;

/// <summary>
/// The knife game's random numbers, shared by every component (a wheel's layout, the gift, the shop's draw);
/// tests reseed it to replay a run.
/// </summary>
public static class KnifeRandom
{
    private static Random _random = new();

    /// <summary>A uniform integer in [min, max); min itself when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A uniform float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    /// <summary>A uniform float in [0, 1).</summary>
    public static float Value => (float)_random.NextDouble();

    internal static void Seed(int seed) => _random = new Random(seed);
}
