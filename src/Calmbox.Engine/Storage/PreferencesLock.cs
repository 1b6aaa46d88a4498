namespace Calmbox.Engine;

/// <summary>
/// The advisory lock that keeps two running games from saving over each other's preferences: the
/// "&lt;file&gt;.lock" beside the file, opened without sharing. The operating system lets go of it when the
/// process ends, however it ends; the empty lock file itself stays, since removing it could race a newcomer.
/// </summary>
internal static class PreferencesLock
{
    public static string PathFor(string prefsPath) => prefsPath + ".lock";

    /// <summary>
    /// The held lock, or null with what stopped it: another process holds it, or it cannot be taken at all (the
    /// lock is a folder, or cannot be made or opened). A lock that cannot be taken guards nothing, so a caller
    /// treats both alike.
    /// </summary>
    public static FileStream TryTake(string prefsPath, out string problem)
    {
        problem = null;
        string path = PathFor(prefsPath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
            if (Directory.Exists(path))
            {
                problem = "it is a folder";
                return null;
            }
            return Open(path, FileAccess.ReadWrite);
        }
        catch (UnauthorizedAccessException)
        {
            // Immutable, or another user's: a lock needs no writing, so one opened for reading holds as well.
            return TryOpenForReading(path, ref problem);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null; // held by another process
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            problem = OneLine(e.Message);
            return null;
        }
    }

    private static FileStream TryOpenForReading(string path, ref string problem)
    {
        try
        {
            return Open(path, FileAccess.Read);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = OneLine(e.Message);
            return null;
        }
    }

    private static FileStream Open(string path, FileAccess access) =>
        new(path, access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate, access, FileShare.None);

    private static string OneLine(string message) => message.ReplaceLineEndings(" ").TrimEnd('.');
}
