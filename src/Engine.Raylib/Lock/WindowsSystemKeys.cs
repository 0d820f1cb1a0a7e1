namespace Engine.RaylibBackend;

/// <summary>The key presses that belong to Windows rather than to the game: the Windows and menu keys, any key
/// pressed with Alt (Alt+Tab, Alt+Esc, Alt+Space, Alt+F4) and Ctrl+Esc. Alt itself still reaches the game.</summary>
public static class WindowsSystemKeys
{
    public const uint Escape = 0x1B;
    public const uint Control = 0x11;
    public const uint LeftWindows = 0x5B;
    public const uint RightWindows = 0x5C;
    public const uint Menu = 0x5D;
    public const uint LeftAlt = 0xA4;
    public const uint RightAlt = 0xA5;

    /// <param name="virtualKey">The key's Windows virtual-key code.</param>
    public static bool Swallowed(uint virtualKey, bool altDown, bool controlDown) =>
        virtualKey is LeftWindows or RightWindows or Menu
        || (altDown && virtualKey is not (LeftAlt or RightAlt))
        || (controlDown && virtualKey == Escape);
}
