using System.Runtime.InteropServices;

namespace Calmbox.Desktop;

/// <summary>
/// Whether a window can be opened. The window library crashes the process when it has no display, also when
/// DISPLAY names a server that is not there, or when only a Wayland session is announced (it draws through X);
/// so on Linux and the other X platforms the X display is opened and closed again first.
/// </summary>
public static class Display
{
    public static bool IsAvailable() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || CanOpenXDisplay();

    public const string MissingMessage =
        "Calmbox: no display found (DISPLAY is not set, or no X server answers on it), so no window can open.\n" +
        "Run it under a virtual display:  xvfb-run -a dotnet run --project src/Calmbox.Desktop -- <options>\n" +
        "or run the engine without a window:  dotnet run --project src/Calmbox.Desktop -- --headless --frames N";

    private static bool CanOpenXDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 the window library cannot open a window either.
            return false;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
