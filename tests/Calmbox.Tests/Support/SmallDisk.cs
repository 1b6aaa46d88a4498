using System.Diagnostics;

namespace Calmbox.Tests.Support;

/// <summary>
/// A tiny RAM disk (tmpfs) mounted on a fresh folder, to see what a full disk does to a write. Mounting needs
/// the right to mount; <see cref="TryMount"/> gives null where there is none, and the test then has nothing to check.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly TempFolder _folder;

    private SmallDisk(TempFolder folder) => _folder = folder;

    public string Path => _folder.Path;

    public string File(string name) => _folder.File(name);

    public string[] Names() => _folder.Names();

    public static SmallDisk TryMount(int kilobytes)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var folder = new TempFolder();
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder.Path)) return new SmallDisk(folder);
        folder.Dispose();
        return null;
    }

    public void Dispose()
    {
        Run("umount", _folder.Path);
        _folder.Dispose();
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
