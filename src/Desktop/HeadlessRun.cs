/*
 * Builds a world on silent, undrawn back ends and calls its Frame in a loop until the game asks to
 * quit, a stop signal arrives or QuitTime says the time is up.
 */
using Engine;
using Game;
using Game.App;

namespace Desktop;

/// <summary>The game without a window or sound, stepped at a fixed rate as fast as the machine goes.</summary>
public static class HeadlessRun
{
    public static int Run(LaunchOptions options, RunState run, StopSignals stop)
    {
        var platform = new DesktopPlatformServices(options.Touch);
        var world = new World(GameScenes.All, options.View.Width, options.View.Height, new NullGraphics(), new SilentAudio(), platform, options.Seed)
        {
            AssetStore = new AssetStore(ProgramFolder.Assets),
        };
        world.WarningWritten += Log.ToStandardError;
        world.MakeCurrent();
        run.For(world);
        // Stays null without --trace, which turns the calls on it below into nothing.
        using var trace = options.TracePath is { } path ? new TraceLog(path, world, view => view) : null;
        var input = new InputState();
        world.Boot();
        while (!platform.QuitRequested && !stop.Received && !QuitTime.Reached(world, options))
        {
            // The step is the same however long a frame really took, so game time does not depend
            // on the machine's speed.
            world.Frame(HeadlessHost.Step, input);
            trace?.AfterFrame();
        }
        trace?.Finish();
        return 0;
    }
}
