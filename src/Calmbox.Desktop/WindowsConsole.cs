using System.Runtime.InteropServices;

namespace Calmbox.Desktop;

/// <summary>
/// The Windows program is built as a windowed one (no console pops up when it is opened from Explorer or the
/// Start menu). Started from a terminal, it borrows that terminal's console so its messages still show there.
/// </summary>
internal static partial class WindowsConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutputHandle = -11;

    /// <summary>Call before anything is written: the console's writers pick up the handles on first use.</summary>
    public static void AttachToParent()
    {
        if (!OperatingSystem.IsWindows()) return;
        // Output sent to a file or a pipe already has somewhere to go; only a bare start needs the terminal.
        if (GetStdHandle(StdOutputHandle) != IntPtr.Zero) return;
        AttachConsole(AttachParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int handle);
}
