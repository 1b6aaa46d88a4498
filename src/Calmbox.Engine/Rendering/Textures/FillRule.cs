namespace Calmbox.Engine;

/// <summary>How a self-overlapping polygon decides what is inside.</summary>
public enum FillRule
{
    /// <summary>Inside where the outline winds around the point at least once in either direction.</summary>
    NonZero,
    /// <summary>Inside where a ray from the point crosses the outline an odd number of times.</summary>
    EvenOdd,
}
