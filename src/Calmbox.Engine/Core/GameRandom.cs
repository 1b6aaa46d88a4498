namespace Calmbox.Engine;

/// <summary>
/// The game's one source of random numbers for toys and games. Integer ranges include the lower bound and
/// exclude the upper one; float ranges include both. Each thread draws from its own generator, so a test that
/// seeds it replays the same numbers while other tests run beside it. A seeded run of the whole game
/// (<see cref="SeedRun"/>) draws from one sequence instead, whichever thread builds a scene.
/// </summary>
public static class GameRandom
{
    [ThreadStatic] private static Random _random;
    private static Random s_run;
    private static readonly Lock s_runLock = new();

    private static Random Source => _random ??= new Random();

    /// <summary>
    /// A uniform integer from min up to but not including max (8 to 10 gives 8 or 9); min when both are equal.
    /// With the bounds reversed the excluded end stays the second one: 6 to 4 gives 5 or 6.
    /// </summary>
    public static int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return Next(min, max);
        return Next(max + 1, min + 1);
    }

    /// <summary>A uniform float from min to max, both included; the bounds may come in either order.</summary>
    public static float Range(float min, float max) => min + Value01Inclusive() * (max - min);

    /// <summary>A uniform float from 0 to 1, both included.</summary>
    public static float Value => Value01Inclusive();

    /// <summary>Restarts this thread's sequence, so a run can be replayed.</summary>
    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>
    /// Seeds the whole run (the command line's --seed): from now on every thread draws from this one sequence,
    /// so the first scene gives the same numbers built on a worker beside the opening window or on the main thread.
    /// </summary>
    public static void SeedRun(int seed)
    {
        lock (s_runLock) s_run = new Random(seed);
    }

    private static int Next(int min, int max)
    {
        if (s_run == null) return Source.Next(min, max);
        lock (s_runLock) return s_run.Next(min, max);
    }

    // 2^24 + 1 evenly spaced steps: exactly representable in a float, and 1 itself can come up.
    private static float Value01Inclusive() => Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
