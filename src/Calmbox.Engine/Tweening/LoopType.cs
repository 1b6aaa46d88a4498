namespace Calmbox.Engine;

/// <summary>How a looping tween begins each new loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value and play again.</summary>
    Restart,

    /// <summary>Play backwards on every second loop (there and back).</summary>
    Yoyo,

    /// <summary>Carry on from the end value by the same change each loop.</summary>
    Incremental,
}
