namespace Calmbox.Engine;

/// <summary>The rate-this-game popup: it counts custom events and decides by its own counters when to offer itself.</summary>
public interface IRatePopup
{
    /// <summary>Counts one custom event towards the popup's rule.</summary>
    void CountEvent();

    /// <summary>
    /// Opens the popup if its rule says it is due and returns whether it did. <paramref name="onDone"/> runs
    /// once: after the player's choice, or at once when the popup does not open.
    /// </summary>
    bool ShowIfDue(Action onDone = null);

    bool IsOpen { get; }
}
