using System.Runtime.InteropServices;
using static Calmbox.Desktop.XLib;

namespace Calmbox.Desktop;

/// <summary>
/// Every press and release of the mouse's left and right buttons, in order, from the X server's raw input events
/// (XInput 2), on a connection of its own. The window library keeps only whether a button is down at each frame,
/// which loses a press released before the frame ends; raw events keep them all. Raw events come from anywhere on
/// the screen, so the reader counts a press only while the pointer is over the window. Null where there is no X
/// server with XInput 2 (the game then reads the library's per-frame state).
/// </summary>
internal sealed unsafe class RawButtons : IDisposable
{
    public const int Left = 1, Right = 3;

    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    private const int EventSize = 192; // sizeof(XEvent)
    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);

    private RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static RawButtons TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[3];
            mask[0] = 0;
            mask[1] = 1 << (RawButtonPress - 8);
            mask[2] = 1 << (RawButtonRelease - 16);
            var select = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), ref select, 1);
            XFlush(display);
            return new RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Queues each press and release since the last call; a press counts only when <paramref name="overWindow"/>
    /// (the pointer is over the game's window), a release always (one that was not pressed there is no change).
    /// </summary>
    public void Read(PressQueue left, PressQueue right, bool overWindow)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            byte* e = (byte*)_event;
            if (*(int*)e != GenericEvent || *(int*)(e + 32) != _opcode || XGetEventData(_display, _event) == 0) continue;
            int type = *(int*)(e + 36);
            byte* raw = *(byte**)(e + 48); // an XIRawEvent; its button is at "detail"
            int button = *(int*)(raw + 56);
            XFreeEventData(_display, _event);
            var queue = button == Left ? left : button == Right ? right : null;
            if (queue == null) continue;
            if (type == RawButtonRelease) queue.Release();
            else if (type == RawButtonPress && overWindow) queue.Press();
        }
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
