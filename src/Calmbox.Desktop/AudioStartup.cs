using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>Opens the sound device; without one the game runs silently (every raylib sound call is then a no-op).</summary>
internal sealed class AudioStartup : IDisposable
{
    public AudioStartup()
    {
        InitAudioDevice();
        IsReady = IsAudioDeviceReady();
        if (!IsReady) Console.WriteLine("Audio: no output device, running silently");
    }

    public bool IsReady { get; }

    public void Dispose()
    {
        if (IsReady) CloseAudioDevice();
    }
}
