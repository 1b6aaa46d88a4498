namespace Calmbox.Engine;

/// <summary>One sine component of a struck sound: its frequency as a ratio of the note, its level and its decay time constant.</summary>
internal readonly record struct Partial(float Ratio, float Gain, float Decay);
