namespace Engine.RaylibBackend;

/// <summary>The screen the game view is shaped for when the window opens: the whole monitor when the window starts
/// full screen, so the view fills it without bars; the window as asked for otherwise. A monitor that reports no size
/// leaves the window's shape.</summary>
public static class StartingScreen
{
    public static Vector2 For(Vector2 window, bool fullscreen, Vector2 monitor) =>
        fullscreen && monitor.X > 0 && monitor.Y > 0 ? monitor : window;
}
