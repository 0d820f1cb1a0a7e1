using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine.RaylibBackend;

/// <summary>The game window's pointer as the X server reports it, on a connection of our own: XInput 2 device events
/// on the window keep every press and release of the primary button, each with the position it happened at, and the
/// motion between them. Selecting them takes the window's pointer events from the window library, so this reader is
/// then the pointer's only source on X. A release off the window still comes here, to the window that took the press.</summary>
[SupportedOSPlatform("linux")]
internal sealed unsafe partial class XPointerEvents : IButtonEdges
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int Motion = 6;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;
    private const int EventBytes = 192;
    private const int MaskBytes = 1;
    private const int FramesBetweenGrabs = 30;

    private readonly nint display;
    private readonly nuint window;
    private readonly int inputOpcode;
    private readonly bool confine;
    private readonly byte* buffer;
    private Vector2? position;
    private bool held;
    private int framesToNextGrab;

    private XPointerEvents(nint display, nuint window, int inputOpcode, bool confine)
    {
        this.display = display;
        this.window = window;
        this.inputOpcode = inputOpcode;
        this.confine = confine;
        buffer = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(EventBytes);
    }

    /// <summary>Whether a reader keeps the pointer inside the window: a grab by any other connection would keep the
    /// window's pointer events from this one, so the lock leaves the pointer's confinement to it.</summary>
    public static bool ConfinesPointer { get; private set; }

    /// <summary>A reader on the X display the window is on; null where there is none (another system, no extension).</summary>
    /// <param name="confine">Keep the pointer inside the window, as lock mode does.</param>
    public static XPointerEvents? Open(bool confine)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "") return null;
        try
        {
            var display = OpenDisplay(null);
            if (display == 0) return null;
            nuint window;
            using (new Xlib.ErrorTrap(display)) window = X11OwnWindow.Find(display);
            var major = 2;
            var minor = 0;
            if (window == Xlib.None || QueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || QueryVersion(display, ref major, ref minor) != 0)
            {
                _ = CloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[MaskBytes];
            mask[0] = (1 << ButtonPress) | (1 << ButtonRelease) | (1 << Motion);
            var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = MaskBytes, Mask = mask };
            _ = SelectEvents(display, window, &selection, 1);
            _ = Xlib.XFlush(display);
            ConfinesPointer = confine;
            return new XPointerEvents(display, window, opcode, confine);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public (bool Held, Vector2 Position)? Now => position is { } at ? (held, at) : null;

    public void Drain(List<PointerEdge> edges)
    {
        if (confine) KeepPointerInside();
        while (Pending(display) > 0)
        {
            _ = NextEvent(display, buffer);
            var cookie = (EventCookie*)buffer;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != inputOpcode || GetEventData(display, buffer) == 0) continue;
            var device = (DeviceEvent*)cookie->Data;
            var at = new Vector2((float)device->EventX, (float)device->EventY);
            position = at;
            // The wheel and the other buttons are buttons too; only the primary one presses. A touch screen's
            // first finger arrives as the primary button.
            if (device->Detail == PrimaryButton && cookie->Header.EventType is ButtonPress or ButtonRelease)
            {
                held = cookie->Header.EventType == ButtonPress;
                edges.Add(new PointerEdge(held, at));
            }
            FreeEventData(display, buffer);
        }
    }

    /// <summary>The grab that confines the pointer ends by itself when the window is unmapped, so it is taken again
    /// every so often, and every frame until it holds.</summary>
    private void KeepPointerInside()
    {
        if (framesToNextGrab-- > 0) return;
        var result = Xlib.XGrabPointer(display, window, 1, Xlib.PointerEvents, Xlib.GrabModeAsync, Xlib.GrabModeAsync, window, Xlib.None, Xlib.CurrentTime);
        framesToNextGrab = result == Xlib.GrabSuccess ? FramesBetweenGrabs : 0;
    }

    public void Dispose()
    {
        if (confine) ConfinesPointer = false;
        _ = CloseDisplay(display);
        System.Runtime.InteropServices.NativeMemory.Free(buffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>The fields every extension event begins with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public GenericHeader Header;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The start of a device event, up to its position in the window it was reported to.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DeviceEvent
    {
        public GenericHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public nuint Root;
        public nuint Event;
        public nuint Child;
        public double RootX;
        public double RootY;
        public double EventX;
        public double EventY;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", EntryPoint = "XPending")]
    private static partial int Pending(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XNextEvent")]
    private static partial int NextEvent(nint display, byte* xEvent);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetEventData")]
    private static partial int GetEventData(nint display, byte* cookie);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeEventData")]
    private static partial void FreeEventData(nint display, byte* cookie);

    [LibraryImport("libXi.so.6", EntryPoint = "XIQueryVersion")]
    private static partial int QueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6", EntryPoint = "XISelectEvents")]
    private static partial int SelectEvents(nint display, nuint window, EventMask* masks, int count);
}
