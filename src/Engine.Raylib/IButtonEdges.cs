namespace Engine.RaylibBackend;

/// <summary>The primary button's presses and releases on the game's window, each one, in order, however quickly they
/// follow each other. The window library keeps only the button's state at each frame, so a press and release between
/// two frames (a touchpad's tap, a quick finger) vanish there.</summary>
internal interface IButtonEdges : IDisposable
{
    /// <summary>Adds the edges that arrived since the last call, in order: true for a press.</summary>
    void Drain(List<bool> downs);

    /// <summary>The reader for this system's windows, once the window is open; null where there is none.</summary>
    static IButtonEdges? Open() => (IButtonEdges?)XRawButtons.Open() ?? WindowsButtonMessages.Open();
}
