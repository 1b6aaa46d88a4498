/*
 * Checks that a free file name is found by numbering from 2 upwards, separately for each
 * extension, without overwriting earlier files.
 */
using Calmbox.Engine;
using Calmbox.Tests.Support;

namespace Calmbox.Tests.Engine.Storage;

public sealed class FreshFileNameTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void PicturesSavedWithinOneStampGetNumberedNamesAndNothingIsOverwritten()
    {
        string stem = _folder.File("Calmbox 2026-12-24 20.55.13");
        var saved = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            string path = FreshFileName.Free(stem, ".png");
            File.WriteAllText(path, i.ToString());
            saved.Add(Path.GetFileName(path));
        }
        // A folder takes up a name as a file does: with the plain name, -2, -3 and -4 occupied,
        // the next free one is -5.
        Directory.CreateDirectory(stem + "-4.png");

        Assert.Equal(new[] { "Calmbox 2026-12-24 20.55.13.png", "Calmbox 2026-12-24 20.55.13-2.png", "Calmbox 2026-12-24 20.55.13-3.png" }, saved);
        Assert.Equal(stem + "-5.png", FreshFileName.Free(stem, ".png"));
        // No .gif exists for this stem, so it needs no number.
        Assert.Equal(stem + ".gif", FreshFileName.Free(stem, ".gif"));
        Assert.Equal("0", File.ReadAllText(stem + ".png"));
    }
}
