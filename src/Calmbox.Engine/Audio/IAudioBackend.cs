namespace Calmbox.Engine;

/// <summary>Plays voices on a real device. Without one the game stays silent and voices are still tracked.</summary>
public interface IAudioBackend
{
    void Start(Voice voice);
    void Stop(Voice voice);
    /// <summary>Volume, pitch or pause state of a playing voice changed.</summary>
    void Changed(Voice voice);
    /// <summary>Master volume 0..1 (muting sets 0).</summary>
    float MasterVolume { set; }
}
