/*
 * Follows the ad controller through its life: scene changes, a duplicate, its destruction, errors
 * thrown by the networks, the video result and ads switched off. The networks are scripted, so a
 * test sets flags such as Loaded or ThrowOnShow, raises events by hand, runs the host for the
 * waiting time and reads the recorded loads and handler counts. The controller is reached through
 * static members of DisplayAds, which belong to whichever run was started last.
 */
using Desktop.Ads;
using Engine;
using Game.Ads;
using Game.App;

namespace Game.Tests.Ads;

public sealed class ControllerLifecycleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with a
    /// freshly booted run.
    /// </summary>
    private readonly AdTestRun run = new();

    private static int Controllers() => World.Current.AllObjects().Count(o => o.GetComponent<DisplayAds>() is not null);

    [Fact]
    public void The_controller_survives_scene_loads_and_a_later_duplicate_removes_itself_leaving_the_ads_alone()
    {
        // The interstitial is first requested about five seconds in, so 5.1 s is enough for both
        // the banner and the interstitial to exist.
        run.Host.Run(5.1f);
        var controller = DisplayAds.instance;
        var banner = run.Display.Banners[0];
        var interstitial = run.Display.Interstitial;
        var since = DisplayAds.LastInterstitialTime;

        run.StartGameScene();
        // Loading the menu again builds a second DisplayAds object; the checks below need it gone
        // and the first one's banner, interstitial and pacing time untouched.
        SceneLoader.Load(AdTestRun.Menu);
        run.Host.Frames(3);
        run.Host.Run(6);

        Assert.Same(controller, DisplayAds.instance);
        Assert.False(controller!.IsDestroyed);
        Assert.Equal(1, Controllers());
        Assert.Single(run.Display.AppIds);
        Assert.Same(banner, Assert.Single(run.Display.Banners));
        Assert.False(banner.Destroyed);
        Assert.Same(interstitial, run.Display.Interstitial);
        Assert.Single(interstitial.Loads);
        // One subscription per event: a duplicate that had subscribed too would raise these
        // counts.
        Assert.Equal((1, 1, 1), interstitial.Handlers);
        Assert.Equal(1, banner.FailedHandlers);
        Assert.Equal(since, DisplayAds.LastInterstitialTime);
    }

    [Fact]
    public void Ending_the_controller_unsubscribes_every_handler_and_stops_its_retries()
    {
        run.Host.Run(5.1f);
        var interstitial = run.Display.Interstitial;
        // Closing schedules another load five seconds later. The controller is destroyed before
        // that, and the 6 s run passes the moment at which the load would have come.
        interstitial.RaiseClosed();

        SceneObject.Destroy(DisplayAds.instance!.Object);
        run.Host.Frame();
        run.Host.Run(6);

        Assert.Equal(0, run.Display.Banners[0].FailedHandlers);
        Assert.Equal((0, 0, 0), interstitial.Handlers);
        Assert.Single(interstitial.Loads);
    }

    [Fact]
    public void An_error_in_a_banner_load_ends_that_step_quietly_and_the_interstitial_is_still_requested()
    {
        run.Display.BannersThrowOnLoad = true;
        // Hiding throws as well, so the HideBanner call below also proves that its error doesn't
        // reach the caller.
        run.Display.BannersThrowOnHide = true;

        run.Host.Run(5.1f);
        DisplayAds.instance!.HideBanner();

        Assert.Single(run.Display.Interstitial.Loads);
    }

    [Fact]
    public void An_error_in_the_show_leaves_the_pacing_reset_and_the_game_running()
    {
        run.Host.Run(41);
        run.Display.Interstitial.Loaded = true;
        run.Display.Interstitial.ThrowOnShow = true;

        run.StartGameScene();
        DisplayAds.DisplayInterstitial(8);
        run.Host.Run(1);

        // The count is back at 0 although the show threw, so a failing network isn't tried again
        // on the strength of the same plays.
        Assert.Equal(0, DisplayAds.PlayCount);
        Assert.Equal(AdTestRun.GameScene, SceneLoader.ActiveName);
    }

    [Fact]
    public void An_error_in_the_video_show_ends_the_call_quietly()
    {
        run.Host.Run(41);
        run.Video.Ready = true;
        run.Video.ThrowOnShow = true;

        DisplayAds.DisplayInterstitial(10);

        Assert.Equal(0, DisplayAds.PlayCount);
    }

    [Fact]
    public void An_error_in_the_retry_destroy_still_loads_again_after_the_wait()
    {
        run.Host.Run(5.1f);
        var interstitial = run.Display.Interstitial;
        interstitial.ThrowOnDestroy = true;

        interstitial.RaiseFailed("No fill");
        // Just past the wait that follows a "No fill" failure; the second load must come even
        // though destroying the old ad threw.
        run.Host.Run(10.1f);

        Assert.Equal(2, interstitial.Loads.Count);
    }

    [Theory]
    [InlineData(VideoResult.Finished, "Finished")]
    [InlineData(VideoResult.Skipped, "Skipped")]
    [InlineData(VideoResult.Failed, "Failed")]
    public void The_video_result_is_the_only_line_written_to_the_debug_log(VideoResult result, string line)
    {
        run.Host.Run(41);
        run.Video.Ready = true;
        DisplayAds.DisplayInterstitial(10);

        // The test plays the network's part here, calling the callback that the controller passed
        // along with the show.
        Assert.Single(run.Video.Shows).Options.ResultCallback!(result);
        run.Host.Run(1);

        Assert.Equal([line], run.Host.LogLines);
        Assert.Equal(0, DisplayAds.PlayCount);
    }

    [Fact]
    public void With_ads_switched_off_no_network_is_made_and_nothing_is_shown()
    {
        // A second run beside the field's one. The factory is the real desktop one and reads
        // GameSettings.Current only when called, by which time this run's settings are in place.
        var off = new AdTestRun(settings: new GameSettings { AdsEnabled = false }, networks: () => DesktopAdNetworks.Create(GameSettings.Current));
        off.Host.Run(45);
        DisplayAds.DisplayInterstitial(10);
        off.Host.Frame();

        Assert.NotNull(DisplayAds.instance);
        Assert.Empty(off.Host.World.Overlays);
        Assert.Null(DisplayAds.bannerView);
        Assert.Null(DisplayAds.interstitial);
        // The menu scene of AdTestRun holds just a camera and the controller, so any quad drawn
        // would have to come from an ad.
        Assert.Empty(off.Host.Graphics.Quads);
    }
}
