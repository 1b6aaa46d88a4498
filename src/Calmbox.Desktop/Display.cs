using System.Runtime.InteropServices;
using static Calmbox.Desktop.XLib;

namespace Calmbox.Desktop;

/// <summary>
/// Whether a window can be opened. The window library crashes the process when it has no display, also when
/// DISPLAY names a server that is not there, when only a Wayland session is announced (it draws through X), and
/// when the server offers no OpenGL visual (no GLX extension, or an 8-bit screen); so on Linux and the other X
/// platforms the X display is opened, asked for such a visual and closed again first.
/// </summary>
public static class Display
{
    public static bool IsAvailable() => Problem() == null;

    /// <summary>Null when a window can open; otherwise the message that says why not and what to run instead.</summary>
    public static string Problem()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        return XDisplayProblem() switch
        {
            XProblem.None => null,
            XProblem.NoGl => NoGlMessage,
            _ => MissingMessage,
        };
    }

    private const string Instead =
        "Run it under a virtual display:  xvfb-run -a dotnet run --project src/Calmbox.Desktop -- <options>\n" +
        "or run the engine without a window:  dotnet run --project src/Calmbox.Desktop -- --headless --frames N";

    public const string MissingMessage =
        "Calmbox: no display found (DISPLAY is not set, or no X server answers on it), so no window can open.\n" + Instead;

    public const string NoGlMessage =
        "Calmbox: the X display offers no OpenGL visual (its server has no GLX, or its screen has too few colours), so no window can open.\n" + Instead;

    private enum XProblem { None, NoDisplay, NoGl }

    private static XProblem XDisplayProblem()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return XProblem.NoDisplay;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 the window library cannot open a window either.
            return XProblem.NoDisplay;
        }
        if (display == IntPtr.Zero) return XProblem.NoDisplay;
        try
        {
            return HasGlVisual(display) ? XProblem.None : XProblem.NoGl;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // GLX attribute names: an RGBA, double-buffered visual with some of each colour, as any GL window needs.
    private const int GlxRgba = 4, GlxDoubleBuffer = 5, GlxRedSize = 8, GlxGreenSize = 9, GlxBlueSize = 10, GlxNone = 0;

    private static bool HasGlVisual(IntPtr display)
    {
        try
        {
            if (GlXQueryExtension(display, out _, out _) == 0) return false;
            int[] wanted = [GlxRgba, GlxDoubleBuffer, GlxRedSize, 1, GlxGreenSize, 1, GlxBlueSize, 1, GlxNone];
            IntPtr visual = GlXChooseVisual(display, XDefaultScreen(display), wanted);
            if (visual == IntPtr.Zero) return false;
            XFree(visual);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no GL library: the window library could not draw either
        }
    }

    /// <summary>An X Bool (an int): nonzero when the server has GLX.</summary>
    [DllImport("libGL.so.1", EntryPoint = "glXQueryExtension")]
    private static extern int GlXQueryExtension(IntPtr display, out int errorBase, out int eventBase);

    [DllImport("libGL.so.1", EntryPoint = "glXChooseVisual")]
    private static extern IntPtr GlXChooseVisual(IntPtr display, int screen, int[] attributes);
}
