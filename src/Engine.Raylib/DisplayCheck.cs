using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Engine.RaylibBackend;

/// <summary>Whether an X display with OpenGL is there, asked before the window library opens one: without it the
/// library does not fail but crashes the process. The question goes through a connection of its own in xcb, which
/// shares no state with the window library's Xlib. The connection is held until the window is open: an X server
/// with no other client (Xvfb) resets when its last client leaves, and a window opened during the reset fails.</summary>
[SupportedOSPlatform("linux")]
[SupportedOSPlatform("freebsd")]
public sealed unsafe partial class DisplayCheck : IDisposable
{
    private const string Xcb = "libxcb.so.1";
    private const string Gl = "libGL.so.1";

    private nint connection;

    public DisplayCheck(Func<string, string?> environment) => Missing = Ask(environment);

    /// <summary>What is missing for a window, in words a person can act on; null when a window can open.</summary>
    public string? Missing { get; }

    public void Dispose()
    {
        if (connection != 0) xcb_disconnect(connection);
        connection = 0;
    }

    private string? Ask(Func<string, string?> environment)
    {
        var name = environment("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display: DISPLAY is not set (start the game on a desktop, or under xvfb-run)";
        // Left loaded: the window library loads it next.
        if (!NativeLibrary.TryLoad(Gl, out _)) return $"no OpenGL library ({Gl}) is installed";
        try
        {
            connection = xcb_connect(name, null);
        }
        catch (DllNotFoundException)
        {
            return $"no X11 library ({Xcb}) is installed";
        }
        if (xcb_connection_has_error(connection) != 0) return $"the display {name} cannot be opened";
        var reply = xcb_query_extension_reply(connection, xcb_query_extension(connection, 3, "GLX"), null);
        if (reply == null) return $"the display {name} cannot be opened";
        var missing = GlxMissing(name, new ReadOnlySpan<byte>(reply, ReplyBytes));
        System.Runtime.InteropServices.NativeMemory.Free(reply);
        return missing;
    }

    private const int ReplyBytes = 32;

    /// <summary>Where the reply to an extension query says whether the server has it: after the reply's type, a
    /// pad byte, its sequence number and its length.</summary>
    private const int PresentOffset = 8;

    /// <summary>What the X server's answer to the query for GLX leaves missing, if anything.</summary>
    internal static string? GlxMissing(string display, ReadOnlySpan<byte> reply) =>
        reply[PresentOffset] != 0 ? null : $"the display {display} has no OpenGL (its X server lacks the GLX extension)";

    [LibraryImport(Xcb, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint xcb_connect(string name, int* screen);

    [LibraryImport(Xcb)]
    private static partial int xcb_connection_has_error(nint connection);

    [LibraryImport(Xcb, StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint xcb_query_extension(nint connection, ushort nameLength, string name);

    [LibraryImport(Xcb)]
    private static partial byte* xcb_query_extension_reply(nint connection, uint cookie, nint* error);

    [LibraryImport(Xcb)]
    private static partial void xcb_disconnect(nint connection);
}
