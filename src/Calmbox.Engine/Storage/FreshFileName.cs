namespace Calmbox.Engine;

/// <summary>
/// Names for files the player saves (screenshots, recordings): time-stamped names collide when two are
/// saved within one stamp, so a taken name gets "-2", "-3"... and an earlier file is never overwritten.
/// </summary>
public static class FreshFileName
{
    /// <summary>The first of "&lt;stem&gt;&lt;extension&gt;", "&lt;stem&gt;-2&lt;extension&gt;"... that names no file or folder yet.</summary>
    public static string Free(string stem, string extension)
    {
        string path = stem + extension;
        for (int n = 2; File.Exists(path) || Directory.Exists(path); n++) path = $"{stem}-{n}{extension}";
        return path;
    }
}
