/*
 * Checks which key presses WindowsSystemKeys.Swallowed keeps from the game, given the key and
 * whether Alt and Control are down.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class WindowsSystemKeysTests
{
    /// <summary>
    /// These are Windows virtual-key codes; the letters share their ASCII values.
    /// </summary>
    private const uint Tab = 0x09;
    private const uint Return = 0x0D;
    private const uint Space = 0x20;
    private const uint A = 0x41;
    private const uint Q = 0x51;
    private const uint F4 = 0x73;
    private const uint F11 = 0x7A;

    /// <summary>
    /// The modifiers decide for most keys here: Escape passes alone but is swallowed with Alt or
    /// with Control, and Tab is swallowed just with Alt. Control by itself is not enough, as Q
    /// shows, and the left and right Alt keys pass even with the Alt flag set.
    /// </summary>
    [Theory]
    [InlineData(WindowsSystemKeys.LeftWindows, false, false, true)]
    [InlineData(WindowsSystemKeys.RightWindows, false, false, true)]
    [InlineData(WindowsSystemKeys.Menu, false, false, true)]
    [InlineData(Tab, true, false, true)]
    [InlineData(WindowsSystemKeys.Escape, true, false, true)]
    [InlineData(Space, true, false, true)]
    [InlineData(F4, true, false, true)]
    [InlineData(WindowsSystemKeys.Escape, false, true, true)]
    [InlineData(WindowsSystemKeys.LeftAlt, true, false, false)]
    [InlineData(WindowsSystemKeys.RightAlt, true, false, false)]
    [InlineData(WindowsSystemKeys.Escape, false, false, false)]
    [InlineData(Tab, false, false, false)]
    [InlineData(Q, false, true, false)]
    [InlineData(A, false, false, false)]
    [InlineData(Return, false, false, false)]
    [InlineData(F11, false, false, false)]
    public void The_desktop_s_keys_are_swallowed_and_the_rest_reach_the_game(uint key, bool alt, bool control, bool swallowed) =>
        Assert.Equal(swallowed, WindowsSystemKeys.Swallowed(key, alt, control));
}
