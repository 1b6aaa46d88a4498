using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The turn patterns, knife counts and layouts of the wheels, one set per normal stage (1 to 50) and one per
/// boss. Early wheels turn steadily and slowly; later ones turn faster, reverse, lurch and ease, and carry
/// more knives from the start.
/// </summary>
internal static class WheelPatterns
{
    public const int NormalCount = 50;

    private static readonly AnimationCurve Steady = AnimationCurve.Linear(0, 0, 1, 1);
    private static readonly AnimationCurve Smooth = AnimationCurve.EaseInOut(0, 0, 1, 1);
    private static readonly AnimationCurve Lurch = new(new Keyframe(0, 0, 0, 2.6f), new Keyframe(1, 1, 0, 0));
    private static readonly AnimationCurve WindUp = new(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2.6f, 0));

    /// <summary>How the wheel of a normal stage turns; each shape below names one rhythm.</summary>
    private enum Rhythm { Steady, Surge, Swing, Lurch, Spin, Stutter }

    private static readonly Rhythm[] Order =
    {
        Rhythm.Steady, Rhythm.Steady, Rhythm.Surge, Rhythm.Steady, Rhythm.Swing, Rhythm.Surge, Rhythm.Lurch,
        Rhythm.Steady, Rhythm.Swing, Rhythm.Spin, Rhythm.Lurch, Rhythm.Stutter,
    };

    /// <summary>Knives the player throws at the wheel of a normal stage.</summary>
    public static int KnivesFor(int stage) => Math.Min(10, 5 + (stage - 1) / 7);

    /// <summary>Degrees per second the wheel of a normal stage turns at, on average.</summary>
    public static float SpeedFor(int stage) => 100f + 3.6f * (stage - 1);

    public static List<RotationVariation> TurnsFor(int stage)
    {
        var rhythm = stage <= 3 ? Rhythm.Steady : Order[(stage - 1) % Order.Length];
        float speed = SpeedFor(stage);
        float dir = stage % 3 == 0 ? -1f : 1f;
        return rhythm switch
        {
            Rhythm.Surge => new()
            {
                new(1.2f, dir * speed * 1.5f, Smooth),
                new(1.0f, dir * speed * 0.4f, Steady),
            },
            Rhythm.Swing => new()
            {
                new(1.4f, dir * speed * 1.6f, Smooth),
                new(1.1f, -dir * speed * 0.9f, Smooth),
            },
            Rhythm.Lurch => new()
            {
                new(0.5f, dir * speed * 0.9f, Lurch),
                new(0.35f, dir * 6f, Steady),
                new(0.6f, dir * speed * 1.1f, Lurch),
            },
            Rhythm.Spin => new()
            {
                new(0.9f, dir * speed * 0.5f, WindUp),
                new(1.0f, dir * speed * 1.9f, Steady),
                new(0.9f, dir * speed * 0.6f, Lurch),
                new(0.8f, -dir * speed * 0.7f, Smooth),
            },
            Rhythm.Stutter => new()
            {
                new(0.45f, dir * speed * 0.7f, Smooth),
                new(0.45f, -dir * speed * 0.35f, Smooth),
                new(0.6f, dir * speed * 1.2f, Lurch),
                new(0.3f, 0f, Steady),
            },
            _ => new() { new(2f, dir * speed * 2f, Steady) },
        };
    }

    /// <summary>Three layouts per wheel: more pre-stuck knives and surer apples as stages go on.</summary>
    public static List<LevelVariation> LayoutsFor(int stage)
    {
        int knives = stage <= 2 ? 0 : Math.Min(5, 1 + stage / 10);
        float appleChance = stage <= 2 ? 0.6f : 0.45f;
        var random = new Random(stage * 97);
        var layouts = new List<LevelVariation>();
        for (int i = 0; i < 3; i++)
        {
            int count = Math.Max(0, knives - (i == 2 ? 1 : 0));
            layouts.Add(Layout(random, count, 1 + (stage + i) % 2, appleChance));
        }
        return layouts;
    }

    /// <summary>
    /// Knives spread around the rim with a little jitter, apples placed in the widest gaps between them so
    /// a knife passing through an apple has somewhere to stick.
    /// </summary>
    public static LevelVariation Layout(Random random, int knives, int apples, float appleChance)
    {
        var level = new LevelVariation { applePosibility = appleChance };
        float start = random.Next(0, 360);
        for (int k = 0; k < knives; k++)
            level.KnifeAngles.Add(Wrap(start + k * 360f / knives + random.Next(-12, 13)));
        var taken = new List<float>(level.KnifeAngles);
        for (int a = 0; a < apples; a++)
        {
            float angle = taken.Count == 0 ? Wrap(start + 180f * a + 60f) : WidestGapMiddle(taken);
            level.AppleAngles.Add(angle);
            taken.Add(angle);
        }
        return level;
    }

    private static float WidestGapMiddle(List<float> angles)
    {
        var sorted = angles.OrderBy(a => a).ToList();
        float best = 0f, middle = 0f;
        for (int i = 0; i < sorted.Count; i++)
        {
            float from = sorted[i], to = i + 1 < sorted.Count ? sorted[i + 1] : sorted[0] + 360f;
            if (to - from <= best) continue;
            best = to - from;
            middle = Wrap((from + to) / 2f);
        }
        return middle;
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>A boss turns harder than the stages around it: quick swings and spins with sudden stops.</summary>
    public static List<RotationVariation> BossTurns(int boss) => (boss % 4) switch
    {
        0 => new()
        {
            new(0.8f, 200f, Smooth), new(0.4f, 0f, Steady), new(0.8f, -260f, Smooth),
        },
        1 => new()
        {
            new(1.2f, 520f, WindUp), new(0.7f, 140f, Lurch), new(0.5f, -60f, Smooth),
        },
        2 => new()
        {
            new(0.5f, 120f, Lurch), new(0.5f, 120f, Lurch), new(0.9f, -300f, Smooth),
        },
        _ => new()
        {
            new(1.6f, 420f, Steady), new(0.6f, -90f, Smooth), new(0.6f, 90f, Smooth), new(1.0f, -380f, Smooth),
        },
    };

    public static List<LevelVariation> BossLayouts(int boss)
    {
        var random = new Random(1000 + boss);
        return new List<LevelVariation>
        {
            Layout(random, 2, 2, 0.7f),
            Layout(random, 3, 1, 0.7f),
            Layout(random, 1, 3, 0.7f),
        };
    }
}
