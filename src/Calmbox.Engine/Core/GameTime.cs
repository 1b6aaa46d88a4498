namespace Calmbox.Engine;

/// <summary>
/// The clock that components read. The host advances it once per frame with the frame's duration;
/// tests pass a fixed duration, so everything is deterministic.
/// </summary>
public sealed class GameTime
{
    /// <summary>Physics step length in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A frame longer than this is clamped, so a stall does not fast-forward the game.</summary>
    public const float MaxFrame = 0.25f;

    /// <summary>Seconds of game time in the current frame (scaled).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since the process started (scaled), at the start of this frame.</summary>
    public float Time => (float)PreciseTime;

    /// <summary>Game time kept in double precision, so long sessions don't drift waits by a frame.</summary>
    internal double PreciseTime { get; private set; }

    /// <summary>Unscaled time since start.</summary>
    public float RealTime => (float)PreciseRealTime;

    internal double PreciseRealTime { get; private set; }

    /// <summary>Game time since the current scene loaded.</summary>
    public float TimeSinceSceneLoad => Time - SceneLoadTime;

    internal float SceneLoadTime { get; set; }

    public float FixedDeltaTime => FixedStep;

    /// <summary>Scales game time; 0 pauses frame-driven motion and timed waits.</summary>
    public float TimeScale { get; set; } = 1f;

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float seconds)
    {
        seconds = Math.Clamp(seconds, 0f, MaxFrame);
        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * TimeScale;
        PreciseTime += DeltaTime;
        PreciseRealTime += seconds;
        FrameCount++;
    }
}
