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
    // Another program may hold the keyboard at start-up, and a grab ends by itself when the window is unmapped:
    // the grab is taken again this often, and every frame while the window is being brought back.
    private const int FramesBetweenGrabs = 30;
    private const int NotTried = -1;
    private const nint RemoveState = 0;
    // As a pager asks: a window manager that guards focus against applications honours a user's tool.
    private const nint FromPager = 2;

    private readonly nint display;
    private nuint window;
    private int status = NotTried;
    private int framesToNextGrab;
    private bool shown;
    private bool returning;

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
        using var trap = new Xlib.ErrorTrap(display);
        if (window != Xlib.None)
        {
            if (Viewable()) shown = true;
            // Minimised, hidden or unmapped by someone else: the grab went with it, so the window comes back and
            // the grab is tried every frame until it holds again.
            else if (shown) BringBack();
        }
        if (framesToNextGrab-- > 0) return;
        framesToNextGrab = returning ? 0 : FramesBetweenGrabs;
        if (window == Xlib.None) window = X11OwnWindow.Find(display);
        var result = window == Xlib.None
            ? Xlib.GrabNotViewable
            : Xlib.XGrabKeyboard(display, window, 1, Xlib.GrabModeAsync, Xlib.GrabModeAsync, Xlib.CurrentTime);
        if (result == Xlib.GrabSuccess)
        {
            if (!OperatingSystem.IsLinux() || !XPointerEvents.ConfinesPointer)
                _ = Xlib.XGrabPointer(display, window, 1, Xlib.PointerEvents, Xlib.GrabModeAsync, Xlib.GrabModeAsync, window, Xlib.None, Xlib.CurrentTime);
            returning = false;
        }
        else if (result == Xlib.GrabNotViewable && !shown)
            window = Xlib.None;
        Report(result);
    }

    private bool Viewable() =>
        Xlib.XGetWindowAttributes(display, window, out var attributes) == 0 || attributes.MapState == Xlib.IsViewable;

    /// <summary>Maps and raises the window and asks the window manager to show and activate it: mapping an
    /// iconified window restores it, and a window manager that keeps it iconic or hidden is asked in its own terms.</summary>
    private void BringBack()
    {
        if (!returning) Log.Write("lock: the window was minimised or hidden; bringing it back");
        returning = true;
        framesToNextGrab = 0;
        _ = Xlib.XMapRaised(display, window);
        var state = Xlib.XInternAtom(display, "_NET_WM_STATE", 0);
        var hidden = Xlib.XInternAtom(display, "_NET_WM_STATE_HIDDEN", 0);
        AskWindowManager(state, RemoveState, (nint)hidden, 0, FromPager);
        AskWindowManager(Xlib.XInternAtom(display, "_NET_ACTIVE_WINDOW", 0), FromPager, 0, 0, 0);
        _ = Xlib.XFlush(display);
    }

    private void AskWindowManager(nuint message, nint data0, nint data1, nint data2, nint data3)
    {
        var request = new Xlib.ClientMessageEvent
        {
            Type = Xlib.ClientMessage,
            Window = window,
            MessageType = message,
            Format = 32,
            Data0 = data0,
            Data1 = data1,
            Data2 = data2,
            Data3 = data3,
        };
        _ = Xlib.XSendEvent(display, Xlib.XDefaultRootWindow(display), 0, Xlib.SubstructureNotifyAndRedirect, &request);
    }

    private void Report(int result)
    {
        if (result == status) return;
        status = result;
        if (result == Xlib.GrabSuccess) Log.Write("lock: the keyboard is held");
        else Log.Warn($"the keyboard could not be held yet (X grab status {result}); trying again");
    }

    public void Dispose()
    {
        if (status != Xlib.GrabSuccess) return;
        _ = Xlib.XUngrabPointer(display, Xlib.CurrentTime);
        _ = Xlib.XUngrabKeyboard(display, Xlib.CurrentTime);
        _ = Xlib.XSync(display, 0);
    }
}
