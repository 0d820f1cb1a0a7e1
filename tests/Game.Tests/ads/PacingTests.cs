/*
 * Checks when DisplayAds.DisplayInterstitial shows an ad and when it only counts. Each call adds
 * to PlayCount, and an ad is due once the count is at least 10 and at least 40 seconds have passed
 * since LastInterstitialTime. A due call takes the loaded interstitial first and the video
 * placement second, and a show resets both values. These values are static, so the tests rely on a
 * new AdTestRun starting them afresh.
 */
using Engine;
using Game.Ads;

namespace Game.Tests.Ads;

public sealed class PacingTests
{
    private readonly AdTestRun run = new();

    /// <summary>Runs past the first interstitial request and the first 40 seconds, on exact frames.</summary>
    private ScriptedInterstitial PastTheFirstInterval()
    {
        // 41 seconds is past the 40-second interval, so after this only the count and the ads'
        // readiness decide.
        run.RunExactly(41);
        return run.Display.Interstitial;
    }

    [Fact]
    public void The_fifth_game_scene_start_shows_the_interstitial_and_restarts_the_count_and_the_interval()
    {
        var interstitial = PastTheFirstInterval();
        interstitial.Loaded = true;
        for (var start = 1; start <= 4; start++)
        {
            // Each start adds 2, so the count goes 2, 4, 6, 8 and stays below 10 although an ad is
            // loaded.
            run.StartGameScene();
            Assert.Equal(0, interstitial.Shows);
        }

        run.StartGameScene();

        Assert.Equal(1, interstitial.Shows);
        Assert.Equal(0, DisplayAds.PlayCount);
        Assert.Equal(Time.Now, DisplayAds.LastInterstitialTime);
        // Showing cleared Loaded. It is set again so that only the restarted interval can hold
        // back the next ad when the count reaches 10.
        interstitial.Loaded = true;
        for (var start = 1; start <= 5; start++) run.StartGameScene();
        Assert.Equal(1, interstitial.Shows);
        Assert.Equal(10, DisplayAds.PlayCount);
    }

    /// <summary>
    /// The rows sit on both limits: exactly 40 seconds with 10 plays shows, while one step less or
    /// one play less does not.
    /// </summary>
    [Theory]
    [InlineData(40.0f, 10, true)]
    [InlineData(40.0f - AdTestRun.ExactStep, 10, false)]
    [InlineData(40.0f, 9, false)]
    [InlineData(45.0f, 12, true)]
    public void An_interstitial_is_due_from_exactly_40_seconds_and_a_count_of_exactly_10(float secondsSinceStart, int plays, bool shown)
    {
        run.Host.Frame(AdTestRun.ExactStep);
        var started = DisplayAds.LastInterstitialTime;
        run.RunExactly(secondsSinceStart);
        run.Display.Interstitial.Loaded = true;
        // An exact float comparison, which is why the frames use ExactStep: a rounding error would
        // blur the one-step difference between the first two rows.
        Assert.Equal(secondsSinceStart, Time.Now - started);

        DisplayAds.DisplayInterstitial(plays);

        Assert.Equal(shown ? 1 : 0, run.Display.Interstitial.Shows);
        Assert.Equal(shown ? 0 : plays, DisplayAds.PlayCount);
    }

    [Fact]
    public void With_no_ad_ready_anywhere_only_the_count_changes_and_the_next_call_shows_at_once()
    {
        var interstitial = PastTheFirstInterval();
        var since = DisplayAds.LastInterstitialTime;

        // Both conditions are met but nothing is ready, so the count is kept and the interval is
        // not restarted.
        DisplayAds.DisplayInterstitial(10);

        Assert.Equal(10, DisplayAds.PlayCount);
        Assert.Equal(since, DisplayAds.LastInterstitialTime);
        Assert.Equal(0, interstitial.Shows);
        Assert.Empty(run.Video.Shows);

        interstitial.Loaded = true;
        // Adding 0 leaves the count at 10, so the ad shows on the strength of what was kept from
        // the earlier call.
        DisplayAds.DisplayInterstitial(0);
        Assert.Equal(1, interstitial.Shows);
    }

    [Fact]
    public void Without_a_loaded_interstitial_the_video_placement_is_shown_and_pacing_restarts_the_same_way()
    {
        // The returned interstitial is not needed, but it must exist: it is simply not loaded,
        // which is what lets the video network have its turn.
        PastTheFirstInterval();
        run.Video.Ready = true;

        DisplayAds.DisplayInterstitial(10);

        Assert.Equal("video", Assert.Single(run.Video.Shows).Placement);
        Assert.Equal(0, DisplayAds.PlayCount);
        Assert.Equal(Time.Now, DisplayAds.LastInterstitialTime);
    }

    [Fact]
    public void The_first_network_has_priority_when_both_have_an_ad()
    {
        var interstitial = PastTheFirstInterval();
        interstitial.Loaded = true;
        run.Video.Ready = true;

        DisplayAds.DisplayInterstitial(10);

        Assert.Equal(1, interstitial.Shows);
        Assert.Empty(run.Video.Shows);
    }

    [Fact]
    public void Before_any_interstitial_object_exists_a_due_call_only_counts_and_does_not_try_the_video_network()
    {
        // Creation throws, so DisplayAds.interstitial stays null. Count, time and video are all
        // ready, which leaves the missing object as the only reason that nothing shows.
        run.Display.ThrowOnCreateInterstitial = true;
        run.Video.Ready = true;
        run.RunExactly(41);

        DisplayAds.DisplayInterstitial(10);

        Assert.Null(DisplayAds.interstitial);
        Assert.Empty(run.Video.Shows);
        Assert.Equal(10, DisplayAds.PlayCount);
    }

    [Fact]
    public void Without_any_controller_the_call_only_counts()
    {
        // With a plain run there is no DisplayAds.instance. The time is past 40 seconds and the
        // count passes 10, and still the calls only add up: 10 + 2 = 12.
        var plain = new AdTestRun(AdTestRun.Plain);
        plain.Host.Run(41);

        DisplayAds.DisplayInterstitial(10);
        DisplayAds.DisplayInterstitial(2);

        Assert.Equal(12, DisplayAds.PlayCount);
        Assert.Null(DisplayAds.instance);
    }
}
