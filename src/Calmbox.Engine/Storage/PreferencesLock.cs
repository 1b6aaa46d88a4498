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
    /// False when another process holds the lock. True otherwise, with the held lock, or with null when
    /// no lock can be made at all (a read-only folder): then there is nothing to guard and nothing to wait for.
    /// </summary>
    public static bool TryTake(string prefsPath, out FileStream held)
    {
        held = null;
        string path = PathFor(prefsPath);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        catch (IOException) when (File.Exists(path) && !Directory.Exists(path))
        {
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
