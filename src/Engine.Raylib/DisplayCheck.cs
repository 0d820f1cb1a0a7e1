using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine.RaylibBackend;

/// <summary>Whether an X display with OpenGL is there, asked before the window library opens one: without it the
/// library does not fail but crashes the process.</summary>
[SupportedOSPlatform("linux")]
[SupportedOSPlatform("freebsd")]
public static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";

    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxRedSize = 8;
    private const int GlxGreenSize = 9;
    private const int GlxBlueSize = 10;

    /// <summary>What is missing for a window, in words a person can act on; null when a window can open.</summary>
    public static string? Missing(Func<string, string?> environment)
    {
        var name = environment("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display: DISPLAY is not set (start the game on a desktop, or under xvfb-run)";
        nint display;
        try
        {
            display = XOpenDisplay(name);
        }
        catch (DllNotFoundException)
        {
            return $"no X11 library ({X11}) is installed";
        }
        if (display == 0) return $"the display {name} cannot be opened";
        try
        {
            if (!HasGlx(display)) return $"the display {name} has no OpenGL (its X server lacks the GLX extension)";
            if (!HasDoubleBufferedRgba(display)) return $"the display {name} offers no OpenGL picture format for a window";
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"no OpenGL library ({Gl}) is installed";
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private static bool HasGlx(nint display) => glXQueryExtension(display, out _, out _) != 0;

    private static bool HasDoubleBufferedRgba(nint display)
    {
        int[] wanted = [GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, GlxRedSize, 8, GlxGreenSize, 8, GlxBlueSize, 8, 0];
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, out var count);
        if (configs != 0) _ = XFree(configs);
        return count > 0;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(Gl)]
    private static partial int glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Gl)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);
}
