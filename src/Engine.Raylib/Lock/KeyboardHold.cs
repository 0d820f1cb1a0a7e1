using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Keeps the desktop's own keys (task switching, the system key, its shortcuts) inside the game while it
/// runs, as far as the platform lets a program do that.</summary>
public interface IKeyboardHold : IDisposable
{
    /// <summary>Called once a frame on the window's thread, after its events were read.</summary>
    void Update();
}

public static class KeyboardHold
{
    /// <summary>The platform's way of holding the keyboard for the open window.</summary>
    public static IKeyboardHold ForWindow()
    {
        if (OperatingSystem.IsWindows()) return new WindowsKeyboardHook(NativeWindow());
        if (OperatingSystem.IsMacOS()) return new MacPresentationLock();
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) return X11KeyboardGrab.OfCurrentContext();
        Log.Warn("this platform has no way to hold the keyboard; the desktop's shortcuts stay open");
        return new NoHold();
    }

    private static unsafe nint NativeWindow() => (nint)Raylib.GetWindowHandle();

    internal sealed class NoHold : IKeyboardHold
    {
        public void Update()
        {
        }

        public void Dispose()
        {
        }
    }
}
