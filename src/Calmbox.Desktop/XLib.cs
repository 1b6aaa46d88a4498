/*
 * Binds a handful of libX11 functions by P/Invoke; the library is looked up at the first call, so
 * merely having this class needs no X11.
 */
using System.Runtime.InteropServices;

namespace Calmbox.Desktop;

/// <summary>The few Xlib calls the game makes on connections of its own (the window library keeps its connection to itself).</summary>
internal static class XLib
{
    private const string Library = "libX11.so.6";

    [DllImport(Library)]
    public static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Library)]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    public static extern int XDefaultScreen(IntPtr display);

    [DllImport(Library)]
    public static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(Library)]
    public static extern int XFree(IntPtr data);

    [DllImport(Library)]
    public static extern int XFlush(IntPtr display);

    [DllImport(Library)]
    public static extern int XPending(IntPtr display);

    /// <summary>
    /// Blocks while the queue is empty, so check XPending first; xevent must point to room for a
    /// whole XEvent, 192 bytes on 64-bit.
    /// </summary>
    [DllImport(Library)]
    public static extern int XNextEvent(IntPtr display, IntPtr xevent);

    /// <summary>
    /// Returns 0 when the server lacks the extension.
    /// </summary>
    [DllImport(Library)]
    public static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>
    /// Nonzero means the cookie's data was claimed and needs XFreeEventData afterwards.
    /// </summary>
    [DllImport(Library)]
    public static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(Library)]
    public static extern void XFreeEventData(IntPtr display, IntPtr cookie);
}
