using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine.RaylibBackend;

/// <summary>An active grab of the keyboard on the game's own window, made on the window library's own X connection
/// so the keys still reach the game while the window manager and every other program get none. The pointer is
/// confined to the window as well, so a second screen's desktop stays out of reach.</summary>
[SupportedOSPlatform("linux")]
[SupportedOSPlatform("freebsd")]
internal sealed unsafe class X11KeyboardGrab : IKeyboardHold
{
    // A grab ends by itself when the window is unmapped, and another program may hold the keyboard at start-up:
    // the grab is taken again this often.
    private const int FramesBetweenGrabs = 30;
    private const int SearchDepth = 3;
    private const int NotTried = -1;

    private readonly nint display;
    private nuint window;
    private int status = NotTried;
    private int framesToNextGrab;

    private X11KeyboardGrab(nint display) => this.display = display;

    public static IKeyboardHold OfCurrentContext()
    {
        nint display;
        try
        {
            display = Xlib.CurrentDisplay();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            display = 0;
        }
        if (display != 0) return new X11KeyboardGrab(display);
        Log.Warn("the window has no X connection to hold the keyboard on; the desktop's shortcuts stay open");
        return new KeyboardHold.NoHold();
    }

    public void Update()
    {
        if (framesToNextGrab-- > 0) return;
        framesToNextGrab = FramesBetweenGrabs;
        using var trap = new Xlib.ErrorTrap(display);
        if (window == Xlib.None) window = FindOwnWindow();
        var result = window == Xlib.None
            ? Xlib.GrabNotViewable
            : Xlib.XGrabKeyboard(display, window, 1, Xlib.GrabModeAsync, Xlib.GrabModeAsync, Xlib.CurrentTime);
        if (result == Xlib.GrabSuccess)
            _ = Xlib.XGrabPointer(display, window, 1, Xlib.PointerEvents, Xlib.GrabModeAsync, Xlib.GrabModeAsync, window, Xlib.None, Xlib.CurrentTime);
        else if (result == Xlib.GrabNotViewable)
            window = Xlib.None;
        Report(result);
    }

    private void Report(int result)
    {
        if (result == status) return;
        status = result;
        if (result == Xlib.GrabSuccess) Log.Write("lock: the keyboard is held");
        else Log.Warn($"the keyboard could not be held yet (X grab status {result}); trying again");
    }

    /// <summary>The top-level window this process shows, by the process id the window library sets on it.</summary>
    private nuint FindOwnWindow()
    {
        var pid = Xlib.XInternAtom(display, "_NET_WM_PID", 1);
        return pid == Xlib.None ? Xlib.None : Search(Xlib.XDefaultRootWindow(display), pid, SearchDepth);
    }

    private nuint Search(nuint parent, nuint pidAtom, int depth)
    {
        if (Xlib.XQueryTree(display, parent, out _, out _, out var children, out var count) == 0) return Xlib.None;
        try
        {
            for (var i = 0; i < count; i++)
                if (ProcessOf(children[i], pidAtom) == Environment.ProcessId) return children[i];
            if (depth > 1)
            {
                for (var i = 0; i < count; i++)
                    if (Search(children[i], pidAtom, depth - 1) is var found && found != Xlib.None) return found;
            }
            return Xlib.None;
        }
        finally
        {
            if (children != null) _ = Xlib.XFree(children);
        }
    }

    private long ProcessOf(nuint window, nuint pidAtom)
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

    public void Dispose()
    {
        if (status != Xlib.GrabSuccess) return;
        _ = Xlib.XUngrabPointer(display, Xlib.CurrentTime);
        _ = Xlib.XUngrabKeyboard(display, Xlib.CurrentTime);
        _ = Xlib.XSync(display, 0);
    }
}
