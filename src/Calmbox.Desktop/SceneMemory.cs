using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>
/// What a long session with one game lets go of as it moves between scenes: at each scene load, the pictures and
/// sounds of scenes left a while ago (see TextureCache.ReleaseUnused and Synth.ReleaseUnused) and the old scene's
/// garbage; once the window is open, once a scene is built (before its shaders are compiled) and again as its first
/// frames are drawn, the libraries' code that only making a scene and its new shaders needs (see IdleCodePages).
/// </summary>
internal sealed class SceneMemory
{
    // The first frame compiles most of a scene's shaders; by the thirtieth its first effects and overlays have
    // been drawn too. The idle pages are handed back after each, so few of them are in memory at once.
    private const int FirstFrame = 1, SettledFrame = 30;

    private int _framesSinceLoad = SettledFrame;

    /// <summary>Call once the window is open: loading the shader compiler touched most of its code.</summary>
    public void WindowOpened() => IdleCodePages.ReleaseSoon();

    /// <summary>Call once each new scene is built (any thread).</summary>
    public void SceneLoaded()
    {
        TextureCache.Shared.ReleaseUnused();
        Synth.ReleaseUnused();
        // The scene just left is garbage now, and so are the pictures and sounds let go above; compacting and
        // giving the emptied heap back costs a few milliseconds on a frame that already builds a scene.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim(); // the C heap no longer hands its top back by itself for a while (see NativeHeap.KeepFrameBuffers)
        Volatile.Write(ref _framesSinceLoad, 0);
        IdleCodePages.ReleaseSoon();
    }

    /// <summary>Call after each drawn frame, on the window's thread.</summary>
    public void FrameDrawn()
    {
        if (_framesSinceLoad >= SettledFrame) return;
        int frame = Interlocked.Increment(ref _framesSinceLoad);
        if (frame == FirstFrame || frame == SettledFrame) IdleCodePages.ReleaseSoon();
    }
}
