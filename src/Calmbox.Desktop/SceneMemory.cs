using Calmbox.Engine;

namespace Calmbox.Desktop;

/// <summary>
/// What a long session with one game lets go of as it moves between scenes: at each scene load, the pictures and
/// sounds of scenes left a while ago (see TextureCache.ReleaseUnused and Synth.ReleaseUnused) and the old scene's
/// garbage; once the new scene's first frames are drawn (so its shaders are compiled), the shader compiler's code.
/// </summary>
internal sealed class SceneMemory
{
    // Enough frames for a scene's first effects and overlays to have been drawn once.
    private const int FramesBeforeCompilerRelease = 30;

    private int _framesUntilCompilerRelease;

    /// <summary>Call once each new scene is built (any thread).</summary>
    public void SceneLoaded()
    {
        TextureCache.Shared.ReleaseUnused();
        Synth.ReleaseUnused();
        // The scene just left is garbage now, and so are the pictures and sounds let go above; compacting and
        // giving the emptied heap back costs a few milliseconds on a frame that already builds a scene.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Volatile.Write(ref _framesUntilCompilerRelease, FramesBeforeCompilerRelease);
    }

    /// <summary>Call after each drawn frame, on the window's thread.</summary>
    public void FrameDrawn()
    {
        if (_framesUntilCompilerRelease > 0 && --_framesUntilCompilerRelease == 0) CompilerCodePages.ReleaseSoon();
    }
}
