using Calmbox.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Calmbox.Desktop;

/// <summary>Saves the picture (without the bars) as a PNG. Call it after drawing and before EndDrawing.</summary>
internal static class Screenshot
{
    public static bool Save(Letterbox picture, string path, out string error)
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
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        if (!saved) error = $"Could not write the picture to {path}";
        return saved;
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
