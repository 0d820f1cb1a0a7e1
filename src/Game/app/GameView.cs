namespace Game.App;

/// <summary>The game is drawn for landscape screens, so its view keeps a landscape shape whatever the window's: the
/// largest view inside the window whose aspect lies between 4:3 and 21:9. The window letterboxes it.</summary>
public static class GameView
{
    public const float NarrowestAspect = 4f / 3f;
    public const float WidestAspect = 21f / 9f;

    public static (int Width, int Height) For(int windowWidth, int windowHeight)
    {
        var aspect = Math.Clamp((float)windowWidth / windowHeight, NarrowestAspect, WidestAspect);
        return windowWidth > windowHeight * aspect
            ? ((int)MathF.Round(windowHeight * aspect), windowHeight)
            : (windowWidth, (int)MathF.Round(windowWidth / aspect));
    }
}
