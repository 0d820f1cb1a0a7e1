namespace Engine.RaylibBackend;

/// <summary>The primary button's presses and releases on the game's window, each one, in order, at the place it
/// happened, however quickly they follow each other. The window library keeps only the button's state and the cursor
/// at each frame, so a press and release between two frames (a touchpad's tap, a quick finger) vanish there, and a
/// flick's press would count where the finger is a frame later.</summary>
internal interface IButtonEdges : IDisposable
{
    /// <summary>Adds the edges that arrived since the last call, in order, in window pixels.</summary>
    void Drain(List<PointerEdge> edges);

    /// <summary>The button and the cursor as last reported, where the reader has taken the window's pointer from the
    /// window library; null where the library still has it.</summary>
    (bool Held, Vector2 Position)? Now { get; }

    /// <summary>The reader for this system's windows, once the window is open; null where there is none.</summary>
    /// <param name="confine">Keep the pointer inside the window, as lock mode does.</param>
    static IButtonEdges? Open(bool confine) => OperatingSystem.IsLinux() ? XPointerEvents.Open(confine) : WindowsButtonMessages.Open();
}
