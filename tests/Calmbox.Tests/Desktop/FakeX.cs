using System.Runtime.InteropServices;

namespace Calmbox.Tests.Desktop;

/// <summary>
/// Real X input for a windowed run, through the XTEST extension: keys and buttons arrive at the app's window as
/// from a keyboard or a touchpad, including a press and release back to back, between two of its frames.
/// </summary>
internal sealed class FakeX : IDisposable
{
    public const uint KeyF12 = 0xFFC9, KeyF9 = 0xFFC6;
    private readonly IntPtr _display;

    public FakeX(string displayName)
    {
        _display = XOpenDisplay(displayName);
        if (_display == IntPtr.Zero) throw new InvalidOperationException($"cannot open X display {displayName}");
    }

    public void MoveTo(int x, int y) => Send(() => XTestFakeMotionEvent(_display, -1, x, y, 0));

    /// <summary>Down and up of a key (by its keysym): in one burst, as a tap shorter than a frame, unless held a while.</summary>
    public void TapKey(uint keysym, int holdMilliseconds = 0)
    {
        uint code = XKeysymToKeycode(_display, keysym);
        Send(() => XTestFakeKeyEvent(_display, code, 1, 0));
        if (holdMilliseconds > 0) Thread.Sleep(holdMilliseconds);
        Send(() => XTestFakeKeyEvent(_display, code, 0, 0));
    }

    /// <summary>Down and up of the left button in one burst.</summary>
    public void TapButton() => Send(() =>
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
    });

    /// <summary>How many windows the screen's root holds (the game's, once it has opened).</summary>
    public int WindowCount()
    {
        XQueryTree(_display, XDefaultRootWindow(_display), out _, out _, out IntPtr children, out uint count);
        if (children != IntPtr.Zero) XFree(children);
        return (int)count;
    }

    /// <summary>Asks every top-level window to close, as a window manager's close button does (WM_DELETE_WINDOW).</summary>
    public unsafe void CloseWindows()
    {
        IntPtr root = XDefaultRootWindow(_display);
        XQueryTree(_display, root, out _, out _, out IntPtr children, out uint count);
        nuint protocols = XInternAtom(_display, "WM_PROTOCOLS", 0), delete = XInternAtom(_display, "WM_DELETE_WINDOW", 0);
        byte* message = stackalloc byte[192];
        for (int i = 0; i < count; i++)
        {
            nuint window = ((nuint*)children)[i];
            new Span<byte>(message, 192).Clear();
            *(int*)message = 33;                // ClientMessage
            *(nuint*)(message + 32) = window;
            *(nuint*)(message + 40) = protocols;
            *(int*)(message + 48) = 32;         // format: longs
            *(nuint*)(message + 56) = delete;
            XSendEvent(_display, window, 0, 0, (IntPtr)message);
        }
        if (children != IntPtr.Zero) XFree(children);
        XSync(_display, 0);
    }

    private void Send(Action events)
    {
        events();
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, nuint window, int propagate, nint mask, IntPtr xevent);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);
}
