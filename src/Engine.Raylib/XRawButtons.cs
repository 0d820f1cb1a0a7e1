using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The primary button's presses and releases as the X server sees them, on a connection of our own: raw
/// device events keep every one, and reading them takes nothing from the window's own events.</summary>
internal sealed unsafe partial class XRawButtons : IButtonEdges
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;
    private const int EventBytes = 192;

    private readonly nint display;
    private readonly int inputOpcode;
    private readonly byte* buffer;

    private XRawButtons(nint display, int inputOpcode)
    {
        this.display = display;
        this.inputOpcode = inputOpcode;
        buffer = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(EventBytes);
    }

    /// <summary>A reader on the X display the window is on; null where there is none (another system, no extension).</summary>
    public static XRawButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null or "") return null;
        try
        {
            var display = OpenDisplay(null);
            if (display == 0) return null;
            var major = 2;
            var minor = 2;
            if (QueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || QueryVersion(display, ref major, ref minor) != 0)
            {
                _ = CloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[3];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
            _ = SelectEvents(display, DefaultRootWindow(display), &selection, 1);
            _ = Flush(display);
            return new XRawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Drain(List<bool> downs)
    {
        // The server reports every window's presses; only those made with the cursor over this window count (the
        // click that focuses it among them). A release always counts, as it can only end a press this window took.
        var ours = Raylib.IsCursorOnScreen();
        while (Pending(display) > 0)
        {
            _ = NextEvent(display, buffer);
            var cookie = (EventCookie*)buffer;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != inputOpcode || GetEventData(display, buffer) == 0) continue;
            var raw = (RawEvent*)cookie->Data;
            // The button as the device's driver reports it, where a left-handed setting is made; a swap in the
            // server's own pointer map is not applied to raw events (and not to synthetic input either).
            if (raw->Detail == PrimaryButton && cookie->Header.EventType is RawButtonPress or RawButtonRelease
                && (cookie->Header.EventType == RawButtonRelease || ours))
                downs.Add(cookie->Header.EventType == RawButtonPress);
            FreeEventData(display, buffer);
        }
    }

    public void Dispose()
    {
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

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public GenericHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static partial nuint DefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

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
