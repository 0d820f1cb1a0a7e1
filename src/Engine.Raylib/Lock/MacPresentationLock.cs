using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The application's presentation options while the game runs: the Dock and the menu bar hidden, and
/// Command+Tab, the force-quit panel, the power key's panel and "Hide" disabled. The system keeps them only while
/// the game is the active application, and applies them again when it comes back.</summary>
[SupportedOSPlatform("macos")]
internal sealed partial class MacPresentationLock : IKeyboardHold
{
    private const nuint HideDock = 1 << 1;
    private const nuint HideMenuBar = 1 << 3;
    private const nuint DisableAppleMenu = 1 << 4;
    private const nuint DisableProcessSwitching = 1 << 5;
    private const nuint DisableForceQuit = 1 << 6;
    private const nuint DisableSessionTermination = 1 << 7;
    private const nuint DisableHideApplication = 1 << 8;
    private const nuint Locked = HideDock | HideMenuBar | DisableAppleMenu | DisableProcessSwitching | DisableForceQuit
        | DisableSessionTermination | DisableHideApplication;

    private const string ObjectiveC = "/usr/lib/libobjc.A.dylib";

    private readonly nint application;
    private readonly nuint before;

    public MacPresentationLock()
    {
        application = Send(GetClass("NSApplication"), Selector("sharedApplication"));
        before = SendForOptions(application, Selector("presentationOptions"));
        SendWithOptions(application, Selector("setPresentationOptions:"), Locked);
        Log.Write("lock: the keyboard is held");
    }

    /// <summary>Brings the game back when another program hid it or its window was minimised: the options hold only
    /// while the game is the active application.</summary>
    public void Update()
    {
        var hidden = SendForFlag(application, Selector("isHidden")) != 0;
        var minimised = Raylib.IsWindowMinimized();
        if (!hidden && !minimised) return;
        if (hidden) SendWithObject(application, Selector("unhide:"), 0);
        if (minimised) Raylib.RestoreWindow();
        SendWithFlag(application, Selector("activateIgnoringOtherApps:"), 1);
    }

    public void Dispose() => SendWithOptions(application, Selector("setPresentationOptions:"), before);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_getClass", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetClass(string name);

    [LibraryImport(ObjectiveC, EntryPoint = "sel_registerName", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint Selector(string name);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial nint Send(nint receiver, nint selector);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial nuint SendForOptions(nint receiver, nint selector);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial void SendWithOptions(nint receiver, nint selector, nuint options);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial byte SendForFlag(nint receiver, nint selector);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial void SendWithFlag(nint receiver, nint selector, byte flag);

    [LibraryImport(ObjectiveC, EntryPoint = "objc_msgSend")]
    private static partial void SendWithObject(nint receiver, nint selector, nint argument);
}
