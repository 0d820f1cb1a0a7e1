/*
 * Checks the window size StartingScreen.For picks from the wanted size, the full-screen flag and
 * the monitor size.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class StartingScreenTests
{
    /// <summary>
    /// A zero in either monitor dimension brings back the wanted size: 1920 by 0 gives 1280 by 720,
    /// not a window without height.
    /// </summary>
    [Theory]
    [InlineData(false, 1024, 768, 1280, 720)]
    [InlineData(true, 1024, 768, 1024, 768)]
    [InlineData(true, 1920, 1200, 1920, 1200)]
    [InlineData(true, 2560, 1080, 2560, 1080)]
    [InlineData(true, 0, 0, 1280, 720)]
    [InlineData(true, 1920, 0, 1280, 720)]
    public void A_full_screen_window_is_shaped_for_its_monitor_and_any_other_for_itself(bool fullscreen, float monitorWidth, float monitorHeight, float width, float height)
    {
        Assert.Equal(new Vector2(width, height), StartingScreen.For(new Vector2(1280, 720), fullscreen, new Vector2(monitorWidth, monitorHeight)));
    }
}
