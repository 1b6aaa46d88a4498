namespace Calmbox.Engine;

/// <summary>Gives the picture on screen as PNG bytes. Set by the desktop host; a headless game has none.</summary>
public interface IScreenCapture
{
    /// <summary>The most recently drawn frame as a PNG file's bytes, or null if none is available.</summary>
    byte[] CapturePng();
}
