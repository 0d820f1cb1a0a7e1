/*
 * Hands web addresses to the operating system's own opener program and records a quit request as a
 * flag. Quit stops nothing by itself: the loop that runs the game has to read QuitRequested.
 */
using System.Diagnostics;

namespace Engine;

/// <summary>A desktop computer: the browser opens addresses, quitting ends the host's loop.</summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    public DesktopPlatformServices(bool touch = false) => IsTouchDevice = touch;

    public PlatformKind Kind => PlatformKind.Desktop;
    public bool IsTouchDevice { get; }
    public IAndroidBridge? Android => null;
    public bool QuitRequested { get; private set; }

    public void OpenWebAddress(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        // ArgumentList passes the address as a single argument, so no quoting is needed here.
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            // Dispose releases only the process handle; the opener keeps running.
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"could not open {address.AbsoluteUri}: {e.Message}");
        }
    }

    public void Quit() => QuitRequested = true;
}
