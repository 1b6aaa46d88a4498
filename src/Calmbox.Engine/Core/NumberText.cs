using System.Globalization;

namespace Calmbox.Engine;

/// <summary>
/// Invariant-culture text for numbers that labels and log lines show every frame: whole numbers in a
/// common range are made once and shared, so a counter or a position readout allocates nothing in a
/// steady frame. Safe to use from several threads.
/// </summary>
public static class NumberText
{
    private const int Low = -1024, High = 8192;
    private static readonly string[] Cache = new string[High - Low];

    /// <summary>The number as <c>int.ToString(CultureInfo.InvariantCulture)</c> gives it.</summary>
    public static string Whole(int value)
    {
        if (value < Low || value >= High) return value.ToString(CultureInfo.InvariantCulture);
        ref var text = ref Cache[value - Low];
        return text ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number as <c>float.ToString(CultureInfo.InvariantCulture)</c> gives it; shared when it is whole.</summary>
    public static string Of(float value) =>
        value == MathF.Floor(value) && value >= Low && value < High ? Whole((int)value) : value.ToString(CultureInfo.InvariantCulture);
}
