using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine.RaylibBackend;

/// <summary>A low-level keyboard hook that swallows the <see cref="WindowsSystemKeys"/> while the game's window is
/// in front. The system calls it through the window's own message loop; Ctrl+Alt+Del and Win+L never reach a hook.</summary>
[SupportedOSPlatform("windows")]
internal sealed unsafe partial class WindowsKeyboardHook : IKeyboardHold
{
    private const int LowLevelKeyboard = 13;
    private const int Action = 0;
    private const uint AltDown = 0x20;
    private const int Restore = 9;

    private static nint gameWindow;
    private readonly nint hook;

    public WindowsKeyboardHook(nint window)
    {
        gameWindow = window;
        hook = SetWindowsHookExW(LowLevelKeyboard, &Filter, GetModuleHandleW(null), 0);
        if (hook == 0) Log.Warn($"the keyboard could not be held (Windows error {Marshal.GetLastPInvokeError()})");
        else Log.Write("lock: the keyboard is held");
    }

    /// <summary>Brings the window back when another program minimised or hid it: the hook only swallows keys while
    /// the game is in front.</summary>
    public void Update()
    {
        if (!IsIconic(gameWindow) && IsWindowVisible(gameWindow)) return;
        _ = ShowWindow(gameWindow, Restore);
        _ = SetForegroundWindow(gameWindow);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static nint Filter(int code, nint message, nint data) =>
        code == Action && GetForegroundWindow() == gameWindow && Swallowed((KeyEvent*)data) ? 1 : CallNextHookEx(0, code, message, data);

    // Ctrl's state is already known while another key's event is being filtered.
    private static bool Swallowed(KeyEvent* key) =>
        WindowsSystemKeys.Swallowed(key->Key, (key->Flags & AltDown) != 0, GetAsyncKeyState((int)WindowsSystemKeys.Control) < 0);

    public void Dispose()
    {
        if (hook != 0) _ = UnhookWindowsHookEx(hook);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct KeyEvent
    {
        public uint Key;
        public uint ScanCode;
        public uint Flags;
        public uint Time;
        public nuint ExtraInfo;
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial nint SetWindowsHookExW(int hookType, delegate* unmanaged[Stdcall]<int, nint, nint, nint> procedure, nint module, uint threadId);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool UnhookWindowsHookEx(nint hook);

    [LibraryImport("user32.dll")]
    private static partial nint CallNextHookEx(nint hook, int code, nint message, nint data);

    [LibraryImport("user32.dll")]
    private static partial nint GetForegroundWindow();

    [LibraryImport("user32.dll")]
    private static partial short GetAsyncKeyState(int key);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool IsIconic(nint window);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool IsWindowVisible(nint window);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool ShowWindow(nint window, int command);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetForegroundWindow(nint window);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint GetModuleHandleW(string? name);
}
