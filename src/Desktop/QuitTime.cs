using Engine;

namespace Desktop;

/// <summary>Whether the game time asked for with --quit-after has passed.</summary>
public static class QuitTime
{
    public static bool Reached(World world, LaunchOptions options) =>
        options.QuitAfterSeconds is { } seconds && world.TimeExact >= seconds - 1e-9;
}
