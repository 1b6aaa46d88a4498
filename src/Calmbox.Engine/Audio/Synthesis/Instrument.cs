namespace Calmbox.Engine;

/// <summary>The voices that <see cref="Synth.Note"/> can play.</summary>
public enum Instrument
{
    /// <summary>Xylophone-like wooden bar: bright strike, quick warm decay.</summary>
    Mallet,
    Piano,
    Bell,
    /// <summary>Plucked string (Karplus-Strong).</summary>
    Pluck,
    /// <summary>Warm sustained pad with a soft swell in and out.</summary>
    SoftPad,
}
