using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The "Adds2" counter: it runs 1 to 5 over the toy selections, and the selections that make it 2 or 4
/// go through the loading screen and its interstitial.
/// </summary>
public static class AdvertCadence
{
    public const string Key = "Adds2";

    /// <summary>Adds one selection to the stored counter and returns the new value (not yet wrapped).</summary>
    public static int Advance(Preferences prefs)
    {
        // The cycle never leaves 0..6; anything else was not written by the game and starts it again.
        int next = prefs.GetInt(Key, 0, 0, 6) + 1;
        prefs.SetInt(Key, next);
        return next;
    }

    public static bool IsAdvertTurn(int counter) => counter is 2 or 4;

    /// <summary>A counter of 6 starts the cycle again at 1.</summary>
    public static void WrapIfFull(Preferences prefs)
    {
        if (prefs.GetInt(Key) == 6) prefs.SetInt(Key, 1);
    }
}
