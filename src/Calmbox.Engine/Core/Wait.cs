namespace Calmbox.Engine;

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly struct Wait
{
    public enum Kind { NextFrame, Seconds, RealSeconds, EndOfFrame, Until, While }

    public Kind Type { get; }
    public float Duration { get; }
    public Func<bool> Condition { get; }

    private Wait(Kind type, float duration = 0f, Func<bool> condition = null)
    {
        Type = type;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Resumes on the next frame.</summary>
    public static Wait NextFrame => new(Kind.NextFrame);

    /// <summary>Resumes after the given seconds of game time (at the first frame at or past that time).</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    /// <summary>Resumes at the end of this frame, after every Update and LateUpdate.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Resumes on the first frame where the condition holds (checked from the next frame on).</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0f, condition);

    /// <summary>Resumes on the first frame where the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(Kind.While, 0f, condition);
}
