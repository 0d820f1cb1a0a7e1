using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine.RaylibBackend;

/// <summary>Finds the game's own window on an X connection: the window library does not say which it is.</summary>
[SupportedOSPlatform("linux")]
[SupportedOSPlatform("freebsd")]
internal static unsafe class X11OwnWindow
{
    // Deep enough for a window manager's frame and its decoration windows around the game's window.
    private const int SearchDepth = 3;

    /// <summary>The top-level window this process shows, by the process id the window library sets on it.</summary>
    public static nuint Find(nint display)
    {
        var pid = Xlib.XInternAtom(display, "_NET_WM_PID", 1);
        return pid == Xlib.None ? Xlib.None : Search(display, Xlib.XDefaultRootWindow(display), pid, SearchDepth);
    }

    private static nuint Search(nint display, nuint parent, nuint pidAtom, int depth)
    {
        if (Xlib.XQueryTree(display, parent, out _, out _, out var children, out var count) == 0) return Xlib.None;
        try
        {
            for (var i = 0; i < count; i++)
                if (ProcessOf(display, children[i], pidAtom) == Environment.ProcessId) return children[i];
            if (depth > 1)
            {
                for (var i = 0; i < count; i++)
                    if (Search(display, children[i], pidAtom, depth - 1) is var found && found != Xlib.None) return found;
            }
            return Xlib.None;
        }
        finally
        {
            if (children != null) _ = Xlib.XFree(children);
        }
    }

    private static long ProcessOf(nint display, nuint window, nuint pidAtom)
    {
        if (Xlib.XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Xlib.Cardinal, out _, out var format, out var items, out _, out var data) != 0)
            return -1;
        try
        {
            return format == 32 && items == 1 ? Marshal.ReadIntPtr(data) : -1;
        }
        finally
        {
            if (data != 0) _ = Xlib.XFree((void*)data);
        }
    }
}
