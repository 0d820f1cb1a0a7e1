using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The primary button's messages to the game's window on Windows, seen on their way to the window library's
/// own handler, which they then reach unchanged, each with the position it happened at. Touch and pen presses arrive
/// as the same messages.</summary>
internal sealed unsafe partial class WindowsButtonMessages : IButtonEdges
{
    private const int WindowProcedureSlot = -4;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;
    private const uint LeftButtonDoubleClick = 0x0203;

    // The handler is a plain function the system calls, so what it sees is kept where it can reach it; there is one
    // game window.
    private static readonly List<PointerEdge> Seen = [];
    private static nint libraryHandler;

    private readonly nint window;

    private WindowsButtonMessages(nint window) => this.window = window;

    public static WindowsButtonMessages? Open()
    {
        if (!OperatingSystem.IsWindows() || !Environment.Is64BitProcess) return null;
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return null;
        delegate* unmanaged<nint, uint, nuint, nint, nint> handler = &Handle;
        libraryHandler = SetWindowLongPtr(window, WindowProcedureSlot, (nint)handler);
        return libraryHandler == 0 ? null : new WindowsButtonMessages(window);
    }

    [UnmanagedCallersOnly]
    private static nint Handle(nint window, uint message, nuint wParam, nint lParam)
    {
        if (message is LeftButtonDown or LeftButtonDoubleClick or LeftButtonUp)
            Seen.Add(new PointerEdge(message != LeftButtonUp, ClientPosition(lParam)));
        return CallWindowProc(libraryHandler, window, message, wParam, lParam);
    }

    /// <summary>A button message's own position, in the window's client pixels: two signed 16-bit halves.</summary>
    private static Vector2 ClientPosition(nint lParam) => new((short)(lParam & 0xFFFF), (short)((lParam >> 16) & 0xFFFF));

    public (bool Held, Vector2 Position)? Now => null;

    public void Drain(List<PointerEdge> edges)
    {
        edges.AddRange(Seen);
        Seen.Clear();
    }

    public void Dispose() => _ = SetWindowLongPtr(window, WindowProcedureSlot, libraryHandler);

    [LibraryImport("user32.dll", EntryPoint = "SetWindowLongPtrW")]
    private static partial nint SetWindowLongPtr(nint window, int index, nint value);

    [LibraryImport("user32.dll", EntryPoint = "CallWindowProcW")]
    private static partial nint CallWindowProc(nint previous, nint window, uint message, nuint wParam, nint lParam);
}
