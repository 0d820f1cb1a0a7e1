/*
 * Binds libX11 and libGL directly, so calls take raw display pointers and window ids and report
 * failure through return values. The display comes from the OpenGL context current on the calling
 * thread, and the other calls take it as their first argument. Protocol errors arrive later and
 * asynchronously, outside those return values; ErrorTrap swallows them for the calls made between
 * its construction and its disposal.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine.RaylibBackend;

/// <summary>The few Xlib and GLX calls the keyboard grab needs; X ids are C longs, pointer-sized on every Unix.</summary>
[SupportedOSPlatform("linux")]
[SupportedOSPlatform("freebsd")]
internal static unsafe partial class Xlib
{
    private const string X11 = "libX11.so.6";

    public const int GrabSuccess = 0;
    public const int GrabNotViewable = 3;
    public const int GrabModeAsync = 1;
    public const nuint CurrentTime = 0;
    public const nuint None = 0;
    /// <summary>
    /// A predefined atom, so it needs no XInternAtom lookup.
    /// </summary>
    public const nuint Cardinal = 6;
    /// <summary>
    /// Button press, button release and pointer motion: 4 + 8 + 64 = 76.
    /// </summary>
    public const uint PointerEvents = (1 << 2) | (1 << 3) | (1 << 6);
    public const int IsViewable = 2;
    public const int ClientMessage = 33;
    public const nint SubstructureNotifyAndRedirect = (1 << 19) | (1 << 20);

    /// <summary>The start of XWindowAttributes up to the map state, in the C layout.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled;
        public int MapState;
        /// <summary>
        /// XGetWindowAttributes fills the whole C structure, so the fields from here on must stay
        /// even if unread; without them it would write past the end of this one.
        /// </summary>
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    /// <summary>XClientMessageEvent with 32-bit data, padded to the size of any XEvent.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        /// <summary>
        /// Must be 32 for the data to be taken as five longs; each then fills a C long, 8 bytes on
        /// 64-bit, though only 32 bits travel.
        /// </summary>
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
    }

    /// <summary>The X connection of the OpenGL context current on this thread: the window library's own.</summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    public static partial nint CurrentDisplay();

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Returns 0 on failure. A non-null children list belongs to the caller and is released with
    /// XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    /// <summary>
    /// Returns 0 on success, unlike XQueryTree. Offset and length count 32-bit units, while items
    /// of format 32 come back as C longs; data is released with XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(X11)]
    public static partial int XFree(void* data);

    [LibraryImport(X11)]
    public static partial int XGrabKeyboard(nint display, nuint window, int ownerEvents, int pointerMode, int keyboardMode, nuint time);

    [LibraryImport(X11)]
    public static partial int XUngrabKeyboard(nint display, nuint time);

    [LibraryImport(X11)]
    public static partial int XGrabPointer(nint display, nuint window, int ownerEvents, uint eventMask, int pointerMode, int keyboardMode,
        nuint confineTo, nuint cursor, nuint time);

    [LibraryImport(X11)]
    public static partial int XUngrabPointer(nint display, nuint time);

    /// <summary>
    /// Waits until the server has handled every request sent so far, where XFlush only sends them;
    /// discard 0 keeps queued events.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    [LibraryImport(X11)]
    public static partial int XGetWindowAttributes(nint display, nuint window, out WindowAttributes attributes);

    [LibraryImport(X11)]
    public static partial int XMapRaised(nint display, nuint window);

    [LibraryImport(X11)]
    public static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, ClientMessageEvent* message);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    /// <summary>Ignores the X errors of the calls made while it lasts instead of Xlib's default, which ends the
    /// process: a window of another program may vanish while it is being looked at.</summary>
    public readonly ref struct ErrorTrap
    {
        private readonly nint display;
        private readonly nint previous;

        public ErrorTrap(nint display)
        {
            this.display = display;
            // Errors of earlier requests must reach the previous handler, so they are drawn in
            // before the swap.
            _ = XSync(display, 0);
            // The handler is process-wide, so traps must be disposed in reverse order of creation.
            previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Ignore);
        }

        public void Dispose()
        {
            // Without this wait, a late error from a trapped call would reach the restored
            // handler.
            _ = XSync(display, 0);
            _ = XSetErrorHandler(previous);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        private static int Ignore(nint display, nint error) => 0;
    }
}
