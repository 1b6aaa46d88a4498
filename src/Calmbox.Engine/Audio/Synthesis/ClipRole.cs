namespace Calmbox.Engine;

/// <summary>
/// What a sound does in the mix; each role has its own loudness, so a click, a jingle and the music underneath sit at
/// levels that make sense together.
/// </summary>
public enum ClipRole
{
    /// <summary>Taps, pops, clicks and foley: the answer to a touch.</summary>
    Tap,
    /// <summary>Short tunes for success, failure and rewards.</summary>
    Jingle,
    /// <summary>Single pitched notes: instrument keys, chimes, bells.</summary>
    Tonal,
    /// <summary>Music, drones and ambience that play underneath everything else.</summary>
    Bed,
    /// <summary>
    /// A loop that sounds while a finger works something (a sponge squeaking, a razor buzzing, a grater rasping): the
    /// toy's answer to the hand, so it sits near the taps rather than under the music.
    /// </summary>
    Touch,
    /// <summary>A song: a bed of which only one plays at a time (a newer one holds the older until it ends).</summary>
    Music,
}
