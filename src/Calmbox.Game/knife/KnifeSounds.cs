/*
 * Ties each sound cue of the knife game to a Synth call. The properties store nothing, so every
 * read makes the call again; the template and panel builders read a cue and keep the clip in a
 * component's field.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The knife game's synthesised clips.</summary>
internal static class KnifeSounds
{
    public static AudioClip Button => Synth.Click();
    public static AudioClip Timer => Synth.Countdown();
    public static AudioClip Throw => Synth.Whoosh();
    public static AudioClip WoodHit => Synth.Knock();
    public static AudioClip LastHit => Synth.Burst();
    public static AudioClip KnifeOnKnife => Synth.Clang();
    public static AudioClip AppleHit => Synth.Squish();
    public static AudioClip Gift => Synth.Coin();
    public static AudioClip Unlock => Synth.Success();
    public static AudioClip DrawTick => Synth.Tick();
    public static AudioClip Locked => Synth.Fail();
    /// <summary>
    /// Makes the same call as Button, so the two cues sound alike.
    /// </summary>
    public static AudioClip Pick => Synth.Click();
    /// <summary>A low bell, like a gong before a fight.</summary>
    public static AudioClip BossIntro => Synth.Note(Synth.NoteFrequency(43), Instrument.Bell, 1.6f);
    public static AudioClip BossDefeated => Synth.Success();
}
