/*
 * Counts the frames that reach the screen. Open wraps the host's graphics in StillFrames and hands
 * the wrapper to the world, so the world draws through it while the test reads FramesShown. Both
 * tests let the scene run first, then compare the count before and after a stretch.
 */
using Engine;
using Game.Scenes;

namespace Game.Tests.Idle;

public sealed class StillScreenTests
{
    private static (HeadlessHost Host, StillFrames Frames) Open(string scene)
    {
        var host = GameHost.StartIn(scene);
        var frames = new StillFrames(host.Graphics, () => true);
        host.World.Graphics = frames;
        return (host, frames);
    }

    [Fact]
    public void A_still_menu_is_shown_once_a_second_and_the_back_key_while_still_is_shown_in_its_own_frame()
    {
        var (host, frames) = Open(MenuScene.Name);
        host.Run(3f);

        var before = frames.FramesShown;
        host.Run(10f);
        Assert.InRange(frames.FramesShown - before, 1, 10);

        before = frames.FramesShown;
        host.PressBack();
        Assert.Equal(before + 1, frames.FramesShown);
    }

    [Fact]
    public void A_screen_that_moves_is_shown_every_frame()
    {
        var (host, frames) = Open(PopScene.Name);
        host.Run(2f);

        var before = frames.FramesShown;
        host.Frames(120);
        Assert.Equal(before + 120, frames.FramesShown);
    }
}
