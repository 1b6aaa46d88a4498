using System.Globalization;

namespace Calmbox.Engine;

/// <summary>File operations that never leave a half-written file under the real name.</summary>
internal static class SafeFile
{
    /// <summary>
    /// The file a symbolic link at <paramref name="path"/> ends at (through links to links), or the path itself when it
    /// is no link. Renaming over the link would replace it with a plain file and leave its target with old content.
    /// </summary>
    public static string FollowLinks(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (file.LinkTarget == null) return path;
            return file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path; // a loop of links: any write fails and says so
        }
        catch (UnauthorizedAccessException)
        {
            return path;
        }
    }

    /// <summary>The temporary file a write goes through; it sits next to the target so the rename stays on one volume.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Writes the whole content to a temporary file, forces it to disk, then renames it over
    /// <paramref name="path"/>, so a crash or a full disk at any moment leaves either the old or the new file.
    /// Without <paramref name="replace"/> an existing file at the path is an error and is left as it is.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content, bool replace = true)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(folder);
        string temporary = TemporaryPath(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                // Without this the rename can reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: replace);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Renames the file or folder <paramref name="path"/> to a fresh "&lt;name&gt;.corrupt-&lt;timestamp&gt;" next to it,
    /// adding a counter when that name is taken, and returns the new name.
    /// </summary>
    public static string MoveAside(string path, DateTime now)
    {
        string stem = path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        string backup = stem;
        for (int n = 2; ; n++)
        {
            try
            {
                if (!File.Exists(backup) && !Directory.Exists(backup))
                {
                    if (Directory.Exists(path)) Directory.Move(path, backup);
                    else File.Move(path, backup, overwrite: false);
                    return backup;
                }
            }
            catch (IOException) when (File.Exists(backup) || Directory.Exists(backup))
            {
                // Taken between the check and the move; try the next name.
            }
            backup = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
