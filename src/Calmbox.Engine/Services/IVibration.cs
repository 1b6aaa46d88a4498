using System.Numerics;

namespace Calmbox.Engine;

/// <summary>Device vibration.</summary>
public interface IVibration
{
    /// <summary>Vibrates for the given seconds, replacing a vibration still running.</summary>
    void Vibrate(float seconds = 0.2f);

    /// <summary>How far, in pixels, the host shifts the picture at the given time; zero when still.</summary>
    Vector2 Offset(float time);
}
