/*
 * Passes each action straight to the headless host, which keeps the pointer and touch state; only
 * Drag combines several host calls.
 */
using Engine;

namespace PlayKit;

/// <summary>Hands on the headless host, as its own pointer, fingers and keys.</summary>
public sealed class HostHands(HeadlessHost host) : IHands
{
    public void Down(Vector2 screen) => host.PressScreen(screen);

    public void Move(Vector2 screen) => host.MoveScreen(screen);

    public void Up() => host.Release();

    public void Tap(Vector2 screen) => host.TapScreen(screen);

    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        host.PressScreen(from);
        // Counting from 1 skips the pressed point and ends exactly on the target: 4 steps give
        // 0.25, 0.5, 0.75 and 1.
        for (var i = 1; i <= steps; i++) host.MoveScreen(Vector2.Lerp(from, to, i / (float)steps));
        host.Release();
    }

    public void Touches(IReadOnlyList<Touch> touches) => host.SetTouches([.. touches]);

    public void Back() => host.PressBack();

    public void Keys(params Key[] keys) => host.PressKeys(keys);

    public void Idle(int frames) => host.Frames(frames);
}
