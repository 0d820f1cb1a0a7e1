/*
 * Checks how the ad controller requests its banner and interstitial and how it recovers when they
 * fail or close. Each test advances game time through run.Host, raises an event on a scripted ad
 * and then looks at the recorded loads and destroys. Waits are tested from both sides, with a run
 * that stops just short and a second one that crosses the limit. The interstitial is one object
 * loaded again and again, while a failed banner is replaced by a new one.
 */
using Engine;
using Game.Ads;
using Game.App;

namespace Game.Tests.Ads;

public sealed class RetryTests
{
    private readonly AdTestRun run = new();

    private ScriptedInterstitial AfterTheFirstRequest()
    {
        // The first request comes at 5 seconds; the extra 0.1 puts the test safely past it
        // whatever the frame rounding.
        run.Host.Run(5.1f);
        return run.Display.Interstitial;
    }

    [Fact]
    public void The_banner_is_built_at_once_and_the_first_interstitial_is_requested_five_seconds_later()
    {
        run.Host.Frame();
        var settings = GameSettings.Current;
        Assert.Equal([settings.AdAppId], run.Display.AppIds);
        Assert.Equal([settings.AdVideoGameId], run.Video.GameIds);
        var banner = Assert.Single(run.Display.Banners);
        Assert.Equal((settings.AdBannerUnitId, AdSize.SmartBanner, AdPosition.Bottom), (banner.AdUnitId, banner.Size, banner.Position));
        Assert.Single(banner.Loads);

        // With the frame above this ends just before 5 seconds, and the next 0.2 goes past it.
        run.Host.Run(4.9f);
        Assert.Empty(run.Display.Interstitials);
        run.Host.Run(0.2f);
        Assert.Equal(settings.AdInterstitialUnitId, run.Display.Interstitial.AdUnitId);
        Assert.Single(run.Display.Interstitial.Loads);
    }

    [Fact]
    public void Every_load_carries_the_one_family_request()
    {
        var interstitial = AfterTheFirstRequest();
        var request = Assert.Single(run.Display.Banners[0].Loads).Request;

        // Same object, not just equal content: banner and interstitial share one request, so its
        // family settings cannot differ between them.
        Assert.Same(request, Assert.Single(interstitial.Loads).Request);
        Assert.Equal(new Dictionary<string, string> { ["is_designed_for_families"] = "true", ["max_ad_content_rating"] = "G" }, request.Extras);
        Assert.True(request.ChildDirected);
    }

    /// <summary>
    /// The message is searched for "no fill" in any letter case. "Request failed: No Fill."
    /// therefore waits 10 seconds, while "nofill", without the space, and an empty message wait 30.
    /// </summary>
    [Theory]
    [InlineData("No fill", 10f)]
    [InlineData("NO FILL", 10f)]
    [InlineData("Request failed: No Fill.", 10f)]
    [InlineData("Network error", 30f)]
    [InlineData("nofill", 30f)]
    [InlineData("", 30f)]
    public void A_failed_interstitial_is_destroyed_and_the_same_object_loaded_again_after_its_wait(string message, float wait)
    {
        var interstitial = AfterTheFirstRequest();

        interstitial.RaiseFailed(message);

        Assert.Equal(1, interstitial.Destroys);
        // Stops 0.1 before the wait is over, when only the first load may exist; the next 0.2
        // crosses it.
        run.Host.Run(wait - 0.1f);
        Assert.Single(interstitial.Loads);
        run.Host.Run(0.2f);
        Assert.Equal(2, interstitial.Loads.Count);
        // Interstitial itself asserts that exactly one was created, so this also rules out a
        // second object.
        Assert.Same(interstitial, run.Display.Interstitial);
    }

    [Fact]
    public void A_closed_interstitial_is_reloaded_after_five_seconds_and_its_handlers_are_never_added_twice()
    {
        var interstitial = AfterTheFirstRequest();
        // Every cycle adds one destroy and one load. In cycle 2 the counts are 2 destroys and 2
        // loads before the wait ends, then 3 loads after it.
        for (var cycle = 1; cycle <= 3; cycle++)
        {
            interstitial.RaiseClosed();
            Assert.Equal(cycle, interstitial.Destroys);
            run.Host.Run(4.9f);
            Assert.Equal(cycle, interstitial.Loads.Count);
            run.Host.Run(0.2f);
            Assert.Equal(cycle + 1, interstitial.Loads.Count);
        }
        // A failure follows the closes because its retry is another path that could subscribe
        // again.
        interstitial.RaiseFailed("No fill");
        run.Host.Run(10.1f);

        Assert.Same(interstitial, run.Display.Interstitial);
        // One handler each for Closed, Opening and FailedToLoad after five loads of the same
        // object. A doubled handler would make one event start two retries.
        Assert.Equal((1, 1, 1), interstitial.Handlers);
    }

    [Fact]
    public void A_loaded_interstitial_is_not_loaded_again_when_requested()
    {
        var interstitial = AfterTheFirstRequest();
        interstitial.Loaded = true;

        // Asked for directly, without a close or failure first, so the loaded ad is all that
        // prevents a second load.
        DisplayAds.instance!.RequestInterstitial();

        Assert.Single(interstitial.Loads);
    }

    [Fact]
    public void A_banner_that_fails_is_destroyed_after_half_a_second_and_rebuilt_half_a_second_later_for_as_long_as_it_fails()
    {
        run.Host.Frame();
        // Each round fails the newest banner. For attempt 0 it is still there at 0.45 s, destroyed
        // by 0.55 s with one banner made, and replaced by 1.05 s, which makes two. Three rounds
        // show that the retries do not stop after the first.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var banner = run.Display.Banners[attempt];
            banner.RaiseFailed("Network error");
            run.Host.Run(0.45f);
            Assert.False(banner.Destroyed);
            run.Host.Run(0.1f);
            Assert.True(banner.Destroyed);
            Assert.Equal(attempt + 1, run.Display.Banners.Count);
            run.Host.Run(0.5f);
            Assert.Equal(attempt + 2, run.Display.Banners.Count);
            var rebuilt = run.Display.Banners[attempt + 1];
            Assert.Equal(AdSize.SmartBanner, rebuilt.Size);
            Assert.Single(rebuilt.Loads);
            // The static field must follow the replacement, or hiding and showing would reach a
            // destroyed banner.
            Assert.Same(rebuilt, DisplayAds.bannerView);
        }
    }

    [Fact]
    public void Hide_and_show_reach_the_current_banner()
    {
        run.Host.Frame();
        var controller = DisplayAds.instance!;

        controller.HideBanner();
        Assert.True(run.Display.Banners[0].Hidden);
        controller.ShowBanner();
        Assert.False(run.Display.Banners[0].Hidden);
    }

    [Fact]
    public void Failures_and_retries_write_nothing_to_the_debug_log()
    {
        var interstitial = AfterTheFirstRequest();
        interstitial.RaiseFailed("Network error");
        run.Display.Banners[0].RaiseFailed("No fill");
        // 31 seconds outlasts the 30-second wait after a network error, and the 6 below outlast
        // the 5 after a close, so both retries happen before the log is checked.
        run.Host.Run(31);
        interstitial.RaiseClosed();
        run.Host.Run(6);

        Assert.Empty(run.Host.LogLines);
        Assert.True(Time.Now > 40);
    }
}
