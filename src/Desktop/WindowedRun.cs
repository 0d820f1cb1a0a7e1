/*
 * Runs the game in a desktop window from start-up to exit code. Run opens the window, builds a
 * world to the size of its view, swaps in real drawing and sound, boots it, then steps one world
 * frame per pass until the window, the platform, a stop signal or the quit time ends the loop.
 * OpenWindow and ViewFor serve the first step: the window calls back for a view shape that suits
 * the screen.
 */
using Engine;
using Engine.RaylibBackend;
using Game;
using Game.App;
using Game.Languages;

namespace Desktop;

/// <summary>The game in a desktop window, stepped by the real frame time.</summary>
public static class WindowedRun
{
    public static int Run(LaunchOptions options, RunState run, StopSignals stop)
    {
        var platform = new DesktopPlatformServices(options.Touch);
        var assets = ProgramFolder.Assets;
        // The window opens first: a full-screen game's view takes its shape from the monitor, known only then.
        using var window = OpenWindow(options, run.Settings);
        var world = new World(GameScenes.All, (int)window.ViewSize.X, (int)window.ViewSize.Y, new NullGraphics(), new SilentAudio(), platform, options.Seed);
        world.WarningWritten += Log.ToStandardError;
        world.MakeCurrent();
        run.For(world);
        // The lambda reads the letterbox at each call, so traced positions follow a window whose
        // size has changed.
        using var trace = options.TracePath is { } path ? new TraceLog(path, world, view => window.Letterbox.ToWindow(view)) : null;
        world.AssetStore = new AssetStore(assets);
        using (var graphics = new RaylibGraphics(window, ProgramFolder.Lettering(LanguageSet.Of(assets), startingWith: Texts.Current), keepLastFrame: options.ScreenshotPath is not null))
        using (var audio = options.Mute ? null : new RaylibAudio())
        {
            world.Graphics = new StillFrames(graphics, window.SkipShowing);
            // Subscribed before Boot, so a scene loaded during boot is reported too.
            world.SceneLoaded += (_, _) => graphics.SceneChanged(world.AllObjects());
            if (audio is not null) world.Audio = audio;
            using var input = new RaylibInput(options.Touch, confinePointer: run.Settings.LockMode);
            world.Boot();
            while (!window.CloseRequested && !platform.QuitRequested && !stop.Received && !QuitTime.Reached(world, options))
            {
                if (!window.IsShown)
                {
                    // The world stands still while nobody sees it, its sounds and any full-screen ad with it.
                    audio?.PauseAll();
                    while (!window.IsShown && !window.CloseRequested && !platform.QuitRequested && !stop.Received) window.WaitWhileHidden();
                    input.DropUnseen();
                    audio?.ResumeAll();
                    // The wait also ends on a close, quit or stop request, so the outer condition
                    // is tested again before another frame runs.
                    continue;
                }
                window.Update();
                world.Frame(window.FrameSeconds, input.Read(window.Letterbox));
                trace?.AfterFrame();
            }
            trace?.Finish();
            // Saved while the graphics still exist; they kept the last frame only because a path
            // was given.
            if (options.ScreenshotPath is { } screenshot && !graphics.SaveLastFrame(screenshot))
            {
                Console.Error.WriteLine($"ToddlerVehicles: the screenshot could not be written to {screenshot}");
                return 1;
            }
        }
        return 0;
    }

    private static RaylibWindow OpenWindow(LaunchOptions options, GameSettings settings)
    {
        try
        {
            return new RaylibWindow(ProductInfo.Name, options.Width, options.Height, ViewFor, options.Fullscreen, ProgramFolder.Icon, locked: settings.LockMode);
        }
        catch (WindowUnavailableException e)
        {
            // Turns the backend's exception into a start-up error, keeping only its message.
            throw new StartupError(e.Message);
        }
    }

    private static Vector2 ViewFor(Vector2 screen)
    {
        var (width, height) = GameView.For((int)screen.X, (int)screen.Y);
        return new Vector2(width, height);
    }
}
