using Engine;
using Game.Parents;

namespace Game.Tests.Parents;

/// <summary>What a grown-up does at the gate: press the circle, hold it, let go.</summary>
internal static class Grownup
{
    public static (Vector2 Centre, float Radius) Circle(HeadlessHost host) =>
        (ParentGate.Shown ?? throw new InvalidOperationException("no gate is shown")).Target(host.World.ScreenWidth, host.World.ScreenHeight);

    public static void Hold(HeadlessHost host, float seconds, Vector2? offset = null)
    {
        var (centre, _) = Circle(host);
        host.Frame();
        host.PressScreen(centre + (offset ?? Vector2.Zero));
        Wait(host, seconds - HeadlessHost.Step);
        host.Release();
    }

    /// <summary>Steps frames for this much real time; game time stands still while the gate holds the game.</summary>
    public static void Wait(HeadlessHost host, float seconds) => host.Frames((int)MathF.Round(seconds / HeadlessHost.Step));
}
