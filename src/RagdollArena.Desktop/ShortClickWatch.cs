using System.Runtime.InteropServices;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// Counts mouse-button presses that the window's own input loses. The backend reads a button's
/// state once a frame, so a click whose press and release both arrive between two frames (a
/// touchpad's tap-to-click, a scripted click) leaves no trace in it. On X11 this watches the
/// pointer's raw button events on a connection of its own, which see every press, however short;
/// elsewhere, or without the X input extension, it counts nothing and the game keeps the backend's
/// clicks.
/// </summary>
internal sealed class ShortClickWatch : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    // X button numbers 1, 2, 3 (left, middle, right) as the engine's 0 (left), 2 (middle), 1 (right).
    private static readonly int[] EngineButton = [-1, 0, 2, 1];

    private readonly nint display;
    private readonly int opcode;
    // Presses not yet released, kept across polls: a press may arrive just before one poll and its
    // release just after it.
    private readonly int[] held = new int[3];
    private readonly int[] wholeClicks = new int[3];
    private readonly nint eventBuffer = Marshal.AllocHGlobal(192);

    private ShortClickWatch(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A watch on the X display, or one that counts nothing where none can be had.</summary>
    public static ShortClickWatch Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new ShortClickWatch(0, 0);
        try
        {
            nint d = X.XOpenDisplay(0);
            if (d == 0) return new ShortClickWatch(0, 0);
            if (!X.XQueryExtension(d, "XInputExtension", out int op, out _, out _) || !SelectRawButtons(d))
            {
                X.XCloseDisplay(d);
                Log.Info("Short clicks: the X input extension 2 is missing, so a click shorter than a frame may be lost.");
                return new ShortClickWatch(0, 0);
            }
            return new ShortClickWatch(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"Short clicks: {e.Message}; a click shorter than a frame may be lost.");
            return new ShortClickWatch(0, 0);
        }
    }

    /// <summary>Reads the raw button events that arrived since the last call.</summary>
    public void Poll()
    {
        Array.Clear(wholeClicks);
        if (display == 0) return;
        while (X.XPending(display) > 0)
        {
            X.XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer, 0) != GenericEvent || Marshal.ReadInt32(eventBuffer, 32) != opcode) continue;
            if (!X.XGetEventData(display, eventBuffer)) continue;
            int type = Marshal.ReadInt32(eventBuffer, 36);
            nint data = Marshal.ReadIntPtr(eventBuffer, 48);
            // XIRawEvent: the button number ("detail") follows the time and the two device ids.
            int button = data == 0 ? 0 : Marshal.ReadInt32(data, 56);
            if (button is >= 1 and <= 3)
            {
                int b = EngineButton[button];
                if (type == RawButtonPress) held[b]++;
                else if (type == RawButtonRelease && held[b] > 0)
                {
                    held[b]--;
                    wholeClicks[b]++;
                }
            }
            X.XFreeEventData(display, eventBuffer);
        }
    }

    /// <summary>True when the last poll saw a button's release that ends a press: a whole click has happened.</summary>
    public bool SawWholeClick(int button) => wholeClicks[button] > 0;

    public void Dispose()
    {
        if (display != 0) X.XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    private static unsafe bool SelectRawButtons(nint d)
    {
        int major = 2, minor = 2;
        if (X.XIQueryVersion(d, ref major, ref minor) != 0) return false;
        byte* bits = stackalloc byte[4];
        bits[0] = bits[1] = bits[2] = bits[3] = 0;
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var mask = new X.EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        if (X.XISelectEvents(d, X.XDefaultRootWindow(d), &mask, 1) != 0) return false;
        X.XFlush(d);
        return true;
    }

    private static unsafe class X
    {
        private const string Lib = "libX11.so.6";
        private const string Xi = "libXi.so.6";

        [StructLayout(LayoutKind.Sequential)]
        public struct EventMask
        {
            public int DeviceId;
            public int MaskLength;
            public byte* Mask;
        }

        [DllImport(Lib)] public static extern nint XOpenDisplay(nint name);
        [DllImport(Lib)] public static extern int XCloseDisplay(nint display);
        [DllImport(Lib)] public static extern nint XDefaultRootWindow(nint display);
        [DllImport(Lib)] public static extern int XPending(nint display);
        [DllImport(Lib)] public static extern int XNextEvent(nint display, nint ev);
        [DllImport(Lib)] public static extern int XFlush(nint display);
        [DllImport(Lib)] public static extern bool XGetEventData(nint display, nint cookie);
        [DllImport(Lib)] public static extern void XFreeEventData(nint display, nint cookie);
        [DllImport(Lib)] public static extern bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
        [DllImport(Xi)] public static extern int XIQueryVersion(nint display, ref int major, ref int minor);
        [DllImport(Xi)] public static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);
    }
}
