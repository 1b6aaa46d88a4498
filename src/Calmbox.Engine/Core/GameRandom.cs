namespace Calmbox.Engine;

/// <summary>
/// The game's one source of random numbers for toys and games. Integer ranges include the lower bound and
/// exclude the upper one; float ranges include both. Each thread draws from its own generator, so a test that
/// seeds it replays the same numbers while other tests run beside it.
/// </summary>
public static class GameRandom
{
    [ThreadStatic] private static Random _random;

    private static Random Source => _random ??= new Random();

    /// <summary>
    /// A uniform integer from min up to but not including max (8 to 10 gives 8 or 9); min when both are equal.
    /// With the bounds reversed the excluded end stays the second one: 6 to 4 gives 5 or 6.
    /// </summary>
    public static int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return Source.Next(min, max);
        return Source.Next(max + 1, min + 1);
    }

    /// <summary>A uniform float from min to max, both included; the bounds may come in either order.</summary>
    public static float Range(float min, float max) => min + Value01Inclusive() * (max - min);

    /// <summary>A uniform float from 0 to 1, both included.</summary>
    public static float Value => Value01Inclusive();

    /// <summary>Restarts this thread's sequence, so a run can be replayed.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    // 2^24 + 1 evenly spaced steps: exactly representable in a float, and 1 itself can come up.
    private static float Value01Inclusive() => Source.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
