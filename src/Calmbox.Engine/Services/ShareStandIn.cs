namespace Calmbox.Engine;

/// <summary>
/// The desktop has no share sheet, so a shared screenshot is saved as "calmbox-&lt;timestamp&gt;.png" in
/// <see cref="Folder"/> (by default "Calmbox" in the user's pictures folder, or in the home folder when
/// there is none). The message has nowhere to go and is dropped.
/// </summary>
public sealed class ShareStandIn : IShare
{
    private readonly Log _log;

    public ShareStandIn(Log log, string folder = null)
    {
        _log = log;
        Folder = folder ?? DefaultFolder();
    }

    /// <summary>Where screenshots go; the folder is created on the first save.</summary>
    public string Folder { get; set; }

    /// <summary>The screen to capture; null (headless) makes every share fail.</summary>
    public IScreenCapture Capture { get; set; }

    public string LastMessage { get; private set; }

    /// <summary>The file the last successful share wrote, or null.</summary>
    public string LastPath { get; private set; }

    public bool ShareScreenshot(string message = "")
    {
        var png = Capture?.CapturePng();
        if (png == null || png.Length == 0) return Fail("Screenshot not available: nothing to capture");
        try
        {
            Directory.CreateDirectory(Folder);
            LastPath = WriteNew(png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail("Screenshot could not be saved: " + e.Message);
        }
        LastMessage = "Screenshot saved to " + LastPath;
        _log.Write(LastMessage);
        return true;
    }

    /// <summary>"Calmbox" inside the user's pictures folder, or inside the home folder when that is missing.</summary>
    public static string DefaultFolder()
    {
        // On Linux this honours XDG_PICTURES_DIR and user-dirs.dirs; it is empty when the folder does not exist.
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(pictures)) pictures = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(pictures)) pictures = Path.GetTempPath(); // never the working folder, which can be the program's
        return Path.Combine(pictures, "Calmbox");
    }

    // CreateNew, so even a file made since the name was chosen is never overwritten.
    private string WriteNew(byte[] png)
    {
        string path = FreshFileName.Free(Path.Combine(Folder, $"calmbox-{DateTime.Now:yyyyMMdd-HHmmss}"), ".png");
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        file.Write(png);
        return path;
    }

    private bool Fail(string message)
    {
        LastMessage = message;
        _log.Write(message);
        return false;
    }
}
