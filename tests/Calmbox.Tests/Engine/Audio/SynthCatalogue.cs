/*
 * Maps test names to factories for synthesised clips, so that theories can run over the whole set
 * by name and build a clip only when a case needs it. Names and LoopNames feed the theories as
 * member data, and Make turns the name a case receives back into a clip. Test cases thus carry
 * only a short string, which also labels them in the results. Renaming a key affects tests that
 * quote it directly, such as the mixer's, as well as the loop list.
 */
using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Audio;

/// <summary>Every synthesised clip the engine offers, by a test name, with the length range it must fall in.</summary>
internal static class SynthCatalogue
{
    /// <summary>
    /// Lengths are in seconds. Equal bounds ask for one exact length, as with the hum: 2 s
    /// requested, 2 s expected. Entries are set through the indexer, so a repeated name would
    /// silently replace the earlier entry instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, (Func<AudioClip> Make, float MinLength, float MaxLength)> Clips =
        new Dictionary<string, (Func<AudioClip>, float, float)>
        {
            // Factories that take arguments, even optional ones, need a lambda here, because a
            // method group with parameters does not convert to Func<AudioClip>. Those without
            // parameters are passed directly.
            ["pop"] = (() => Synth.Pop(), 0.05f, 0.4f),
            ["pop high"] = (() => Synth.Pop(1.8f), 0.05f, 0.4f),
            ["click"] = (Synth.Click, 0.02f, 0.15f),
            ["tick"] = (Synth.Tick, 0.02f, 0.15f),
            ["countdown"] = (Synth.Countdown, 1f, 1f),
            ["chime"] = (() => Synth.Chime(880f), 1.5f, 5f),
            // Struck notes ring out past the length asked for.
            ["mallet"] = (() => Synth.Note(523.25f, Instrument.Mallet, 0.8f), 0.8f, 1.5f),
            ["piano"] = (() => Synth.Note(261.63f, Instrument.Piano, 1.2f), 1.2f, 4f),
            ["bell"] = (() => Synth.Note(659.26f, Instrument.Bell, 2f), 2f, 7f),
            ["pluck"] = (() => Synth.Note(196f, Instrument.Pluck, 1f), 1f, 1f),
            ["pad"] = (() => Synth.Note(130.81f, Instrument.SoftPad, 1.5f), 1.5f, 1.5f),
            ["short pad"] = (() => Synth.Note(440f, Instrument.SoftPad, 0.1f), 0.1f, 0.1f),
            ["squish"] = (Synth.Squish, 0.2f, 0.8f),
            ["splash"] = (Synth.Splash, 0.4f, 1.5f),
            ["whoosh"] = (Synth.Whoosh, 0.3f, 1.2f),
            ["chew"] = (Synth.Chew, 0.3f, 1f),
            ["crunch"] = (Synth.Crunch, 0.15f, 0.6f),
            ["munch"] = (Synth.Munch, 0.3f, 0.8f),
            ["stamp"] = (Synth.Stamp, 0.1f, 0.4f),
            ["stone place"] = (Synth.StonePlace, 0.15f, 0.5f),
            ["ice crack"] = (Synth.IceCrack, 0.3f, 1f),
            ["rustle"] = (Synth.Rustle, 0.4f, 1f),
            ["freewheel"] = (Synth.Freewheel, 0.3f, 0.8f),
            ["coin"] = (Synth.Coin, 0.3f, 1f),
            ["drip"] = (Synth.Drip, 0.1f, 0.5f),
            ["knock"] = (Synth.Knock, 0.1f, 0.5f),
            ["clang"] = (Synth.Clang, 0.4f, 1.5f),
            ["burst"] = (Synth.Burst, 0.3f, 1.2f),
            ["success"] = (Synth.Success, 0.5f, 1.5f),
            ["fail"] = (Synth.Fail, 0.5f, 1.5f),
            ["hum"] = (() => Synth.Hum(2f), 2f, 2f),
            ["short hum"] = (() => Synth.Hum(0.37f), 0.37f, 0.37f),
            ["song"] = (() => Synth.Song(12f), 12f, 12f),
            ["ambient"] = (() => Synth.Ambient(10f), 10f, 10f),
            ["balloon stretch"] = (() => Synth.BalloonStretch(0.2f), 0.2f, 0.5f),
            ["balloon stretch full"] = (() => Synth.BalloonStretch(1f), 0.2f, 0.5f),
            ["balloon burst"] = (Synth.BalloonBurst, 0.2f, 0.8f),
            ["switch click"] = (Synth.SwitchClick, 0.05f, 0.3f),
            ["glass clink"] = (Synth.GlassClink, 0.3f, 1.2f),
            ["bulb hum"] = (() => Synth.BulbHum(2f), 2f, 2f),
            ["leaves"] = (Synth.Leaves, 0.4f, 1f),
            ["ants"] = (Synth.Ants, 0.2f, 0.8f),
            ["bricks"] = (Synth.Bricks, 0.2f, 0.8f),
            ["soft bump"] = (() => Synth.SoftBump(), 0.1f, 0.5f),
            ["soap crunch"] = (() => Synth.SoapCrunch(), 0.1f, 0.4f),
            ["soap crunch 2"] = (() => Synth.SoapCrunch(2), 0.1f, 0.4f),
            ["slime release"] = (Synth.SlimeRelease, 0.1f, 0.5f),
            ["mower hum"] = (() => Synth.MowerHum(2f), 2f, 2f),
            ["slime press"] = (() => Synth.SlimePress(2f), 2f, 2f),
            ["soap scrape"] = (() => Synth.SoapScrape(2f), 2f, 2f),
            ["rain"] = (() => Synth.RainBed(12f), 12f, 12f),
            ["waves"] = (() => Synth.WavesBed(12f), 12f, 12f),
            ["birds"] = (() => Synth.BirdsBed(12f), 12f, 12f),
            ["fire"] = (() => Synth.FireBed(12f), 12f, 12f),
            ["wind"] = (() => Synth.WindBed(12f), 12f, 12f),
        };

    /// <summary>
    /// One single-element array per clip, the shape xUnit expects for a one-parameter theory. It is
    /// read from the keys, so a new entry above becomes a test case without further work.
    /// </summary>
    public static IEnumerable<object[]> Names => Clips.Keys.Select(name => new object[] { name });

    /// <summary>
    /// Kept by hand, unlike Names: a new looping clip must be added here too, spelled exactly as
    /// its key, or Make will throw when the case runs.
    /// </summary>
    public static IEnumerable<object[]> LoopNames => new[] { "hum", "short hum", "song", "ambient", "bulb hum", "mower hum", "slime press", "soap scrape", "rain", "waves", "birds", "fire", "wind" }.Select(name => new object[] { name });

    /// <summary>
    /// Runs the factory on each call and keeps nothing here, so a test that needs the same instance
    /// twice should hold on to the result. An unknown name throws KeyNotFoundException.
    /// </summary>
    public static AudioClip Make(string name) => Clips[name].Make();
}
