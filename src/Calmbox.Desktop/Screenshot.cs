using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>
/// Saves the picture (without the bars) as a PNG. Call it after drawing and before EndDrawing. The file is written
/// whole under a temporary name and renamed when complete, so a full disk leaves no cut picture and is reported.
/// </summary>
internal static unsafe class Screenshot
{
    /// <param name="replace">Whether a file already at <paramref name="path"/> may be replaced (a path the command line named).</param>
    public static bool Save(Letterbox picture, string path, out string error, bool replace = true)
    {
        error = null;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Cannot create the folder for {path}: {e.Message}";
            return false;
        }

        // The batch still holds the last draws; reading the screen before flushing misses them.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        ImageCrop(ref image, new Rectangle(picture.X, picture.Y, picture.Width, picture.Height));
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = ExportImageToMemory(image, (sbyte*)type, &size);
        UnloadImage(image);
        if (png == null || size <= 0)
        {
            error = $"Could not encode the picture for {path}";
            return false;
        }
        try
        {
            SafeFile.WriteAtomically(path, new ReadOnlySpan<byte>(png, size), replace);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"Could not write the picture to {path}: {e.Message}";
            return false;
        }
        finally
        {
            MemFree(png);
        }
    }

    /// <summary>A file name in the user's pictures folder that no earlier picture has, even one saved the same second.</summary>
    public static string NextPicturePath(string extension = ".png")
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(folder)) folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        // No home at all: a relative name would land in the working folder, which can be the program's own.
        if (!Path.IsPathRooted(folder)) folder = Path.GetTempPath();
        return FreshFileName.Free(Path.Combine(folder, $"Calmbox {DateTime.Now:yyyy-MM-dd HH.mm.ss}"), extension);
    }
}
