using Calmbox.Engine;

namespace Calmbox.Tests.Engine.Services;

public sealed class ShareStandInTests : IDisposable
{
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];

    private sealed class FakeCapture(byte[] png) : IScreenCapture
    {
        public byte[] CapturePng() => png;
    }

    /// <summary>
    /// The unique parent belongs to the test, while the inner folder is left uncreated so a test
    /// can tell whether sharing made it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "calmbox-share-" + Guid.NewGuid().ToString("N"), "Calmbox");
    private readonly Log _log = new();

    public void Dispose()
    {
        // Deletes the unique parent, which also clears the case where a file sits at the inner
        // path.
        var root = Path.GetDirectoryName(_folder);
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    [Fact]
    public void SavesEachScreenshotAsANewPngAndSaysWhere()
    {
        var share = new ShareStandIn(_log, _folder) { Capture = new FakeCapture(Png) };

        Assert.True(share.ShareScreenshot("look"));
        // Kept now because the next share overwrites LastPath.
        string first = share.LastPath;
        Assert.True(share.ShareScreenshot());

        var files = Directory.GetFiles(_folder, "calmbox-*.png");
        Assert.Equal(2, files.Length);
        Assert.All(files, f => Assert.Equal(Png, File.ReadAllBytes(f)));
        Assert.NotEqual(first, share.LastPath);
        Assert.Equal("Screenshot saved to " + share.LastPath, share.LastMessage);
        Assert.Equal(share.LastMessage, _log.Lines[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAPictureNothingIsWritten(bool emptyCapture)
    {
        // Covers both ways of having no picture: a capture that returns zero bytes and no capture
        // at all.
        var share = new ShareStandIn(_log, _folder) { Capture = emptyCapture ? new FakeCapture([]) : null };

        Assert.False(share.ShareScreenshot());
        Assert.False(Directory.Exists(_folder));
        Assert.Equal(share.LastMessage, Assert.Single(_log.Lines));
    }

    [Fact]
    public void AnUnwritableFolderFailsQuietly()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_folder));
        // A file occupying the folder's path makes creating that folder fail on every platform,
        // without touching permissions.
        File.WriteAllText(_folder, "a file where the folder should be");
        var share = new ShareStandIn(_log, _folder) { Capture = new FakeCapture(Png) };

        Assert.False(share.ShareScreenshot());
        Assert.StartsWith("Screenshot could not be saved", share.LastMessage);
    }

    [Fact]
    public void DefaultFolderIsNamedCalmbox()
    {
        Assert.Equal("Calmbox", Path.GetFileName(ShareStandIn.DefaultFolder()));
        Assert.True(Path.IsPathRooted(ShareStandIn.DefaultFolder()));
    }
}
