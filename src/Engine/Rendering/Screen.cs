namespace Engine;

/// <summary>The game view's size in pixels, and whether an overlay covers it.</summary>
public static class Screen
{
    public static int Width => World.Current.ScreenWidth;
    public static int Height => World.Current.ScreenHeight;

    /// <summary>True while a full-screen overlay is over the game. Hints and prompts that call a child to the game
    /// wait while it is: the child cannot see or reach what they would point at.</summary>
    public static bool CoveredByOverlay => World.Current.IsHeldByOverlay;
}
