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

    /// <summary>Down and up of a key (by its keysym) in one burst, as a tap shorter than a frame.</summary>
    public void TapKey(uint keysym)
    {
        uint code = XKeysymToKeycode(_display, keysym);
        Send(() =>
        {
            XTestFakeKeyEvent(_display, code, 1, 0);
            XTestFakeKeyEvent(_display, code, 0, 0);
        });
    }

    /// <summary>Down and up of the left button in one burst.</summary>
    public void TapButton() => Send(() =>
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
    });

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

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);
}
