using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// Plays the game's sound through one raylib audio stream that the device's thread fills from the engine's
/// <see cref="AudioMixer"/>: every voice is mixed, looped and limited there, so a loop's seam is exact to the sample
/// and the master bus's limiter guards real playback too.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IDisposable
{
    // The device thread calls a static function; it reaches the mixer through this.
    private static AudioMixer _streaming;

    private readonly AudioStream _stream;

    private RaylibAudioBackend(AudioStream stream, AudioMixer mixer)
    {
        _stream = stream;
        Mixer = mixer;
    }

    /// <summary>The mix the device plays; give it to the game as its audio backend.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Opens the device; returns null (and says so once) when there is none.</summary>
    public static RaylibAudioBackend TryOpen()
    {
        // Without a device the sound libraries print dozens of lines; the game's own one line says it all.
        if (QuietNative.Run(() => { InitAudioDevice(); return IsAudioDeviceReady(); }))
        {
            var stream = LoadAudioStream(AudioMixer.SampleRate, 32, 1);
            if (IsAudioStreamValid(stream))
            {
                var backend = new RaylibAudioBackend(stream, new AudioMixer());
                _streaming = backend.Mixer;
                SetAudioStreamCallback(stream, &Fill);
                PlayAudioStream(stream);
                return backend;
            }
            CloseAudioDevice();
        }
        ConsoleOutput.Standard.WriteLine("Audio: no output device, running silently");
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (_streaming != null) _streaming.Render(output);
            else output.Clear();
        }
        catch (Exception)
        {
            // Nothing may escape to the device thread; silence is the safe answer.
            output.Clear();
        }
    }

    public void Dispose()
    {
        _streaming = null;
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        CloseAudioDevice();
    }
}
