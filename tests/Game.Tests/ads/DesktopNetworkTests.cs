/*
 * Drives the ad controller against the desktop ad networks in a headless game and checks what they
 * request, draw, hold and report back. The start helper builds a run whose factory keeps the
 * created pair of networks, and a trace listener collects the "ad" events as network and event
 * pairs. Tests then advance the host by seconds or frames, tap at screen points, and read the
 * request list, the overlays and the drawn quads. The pair does not exist until the factory has
 * run, so the host has to be advanced before the networks are read. Frame counts assume 60 frames
 * a second.
 */
using Desktop.Ads;
using Engine;
using Game.Ads;
using Game.App;

namespace Game.Tests.Ads;

public sealed class DesktopNetworkTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty every
    /// time; the seeded test, which runs twice in one case, clears it itself.
    /// </summary>
    private readonly List<(string Network, string What)> adTrace = [];
    /// <summary>
    /// Filled by the factory passed to the run, so it stays null until that factory is called.
    /// </summary>
    private AdNetworkPair? networks;

    /// <summary>
    /// The defaults give a 1280x720 view opened on the menu with zero ad latency. A caller that
    /// passes its own settings must set the latency itself, or the timings the tests count on no
    /// longer hold.
    /// </summary>
    private AdTestRun Start(GameSettings? settings = null, int width = 1280, int height = 720, string firstScene = AdTestRun.Menu)
    {
        // Without latency each answer arrives on the frame after its request.
        var run = new AdTestRun(firstScene, width, height, settings: settings ?? new GameSettings { AdLatencySeconds = 0 }, networks: () => networks = DesktopAdNetworks.Create(GameSettings.Current));
        run.Host.World.TraceWritten += (name, fields) =>
        {
            // Other trace names are ignored. An "ad" trace must carry two strings, the network and
            // then the event, or the casts throw.
            if (name == "ad") adTrace.Add(((string)fields[0].Value!, (string)fields[1].Value!));
        };
        return run;
    }

    private DesktopDisplayNetwork Display => (DesktopDisplayNetwork)networks!.Display;

    [Fact]
    public void Every_request_the_network_gets_carries_the_family_extras_and_the_child_directed_tag()
    {
        var host = Start().Host;
        // At 5.2 s both first loads have been made, the banner's and then the interstitial's. The
        // comparison below is of the whole ordered list, so a repeated or an extra request fails
        // it too.
        host.Run(5.2f);

        var settings = GameSettings.Current;
        Assert.Equal(settings.AdAppId, Display.AppId);
        Assert.Equal([settings.AdBannerUnitId, settings.AdInterstitialUnitId], Display.Requests.Select(r => r.AdUnitId));
        Assert.All(Display.Requests, r =>
        {
            Assert.Equal("true", r.Request.Extras["is_designed_for_families"]);
            Assert.Equal("G", r.Request.Extras["max_ad_content_rating"]);
            Assert.True(r.Request.ChildDirected);
        });
        Assert.Contains(("first", "banner loaded"), adTrace);
        Assert.Contains(("first", "interstitial loaded"), adTrace);
        Assert.Contains(("second", "video ready"), adTrace);
    }

    /// <summary>
    /// The last number is the height divided by eight: 720 / 8 = 90, 1080 / 8 = 135, 600 / 8 = 75
    /// and 240 / 8 = 30.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 90)]
    [InlineData(1920, 1080, 135)]
    [InlineData(1280, 600, 75)]
    [InlineData(320, 240, 30)]
    public void The_banner_is_a_full_width_strip_at_the_bottom_an_eighth_of_the_view_tall_that_takes_the_presses_on_it(int width, int height, int stripHeight)
    {
        var host = Start(width: width, height: height).Host;
        host.Frames(2);

        var strip = Assert.Single(host.World.Overlays.OfType<BannerStrip>());
        Assert.True(strip.Visible);
        Assert.False(strip.Modal);
        Assert.Equal(new Rect(0, height - stripHeight, width, stripHeight), strip.Area(width, height));
        var picture = Assert.Single(host.Graphics.Quads, q => q.Texture.StartsWith("ad_house_", StringComparison.Ordinal));
        Assert.Equal(height, picture.BottomRight.Y, 0.01f);
        // In a 1280x720 view the strip starts at y = 630: the press at y = 675 is in its middle
        // and is taken, while the one at y = 628, two pixels above its edge, goes through to the
        // game.
        Assert.True(strip.Blocks(new Vector2(width / 2f, height - stripHeight / 2f)));
        Assert.False(strip.Blocks(new Vector2(width / 2f, height - stripHeight - 2)));
    }

    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("de", 1280, 720)]
    [InlineData("ja", 800, 1280)]
    [InlineData("ru", 320, 240)]
    public void The_banner_says_its_word_in_the_games_language_inside_its_picture(string language, int width, int height)
    {
        var host = Start(new GameSettings { AdLatencySeconds = 0, Language = language }, width, height).Host;
        host.Frames(2);

        var strip = Assert.Single(host.World.Overlays.OfType<BannerStrip>());
        Assert.Equal(language, Game.Languages.Texts.Current.Code);
        var word = HouseAds.Word(strip.ShownAd!.Value);
        // A word that still carries the "ads." prefix fails here, before its place in the picture
        // is looked at.
        Assert.DoesNotContain("ads.", word, StringComparison.Ordinal);
        var picture = Assert.Single(host.Graphics.Quads, q => q.Texture.StartsWith("ad_house_", StringComparison.Ordinal));
        // The word may be drawn more than once, so every drawing of it is checked, and at least
        // one must exist or the checks below would pass on an empty list.
        var lettered = host.Graphics.Texts.Where(t => t.Text == word).ToList();
        Assert.NotEmpty(lettered);
        Assert.All(lettered, t =>
        {
            // The width tested is the room the text is allowed, not the measured length of the
            // word, so the whole allowance must fit inside the picture. The height is taken from
            // the text size.
            Assert.InRange(t.Centre.X - t.MaxWidth / 2, picture.TopLeft.X, picture.BottomRight.X);
            Assert.InRange(t.Centre.X + t.MaxWidth / 2, picture.TopLeft.X, picture.BottomRight.X);
            Assert.InRange(t.Centre.Y - t.Size / 2, picture.TopLeft.Y, picture.BottomRight.Y);
            Assert.InRange(t.Centre.Y + t.Size / 2, picture.TopLeft.Y, picture.BottomRight.Y);
        });
    }

    [Fact]
    public void The_banner_turns_to_the_next_house_ad_and_can_be_hidden()
    {
        var host = Start().Host;
        host.Frames(2);
        var strip = Assert.Single(host.World.Overlays.OfType<BannerStrip>());
        var first = strip.ShownAd;

        // The turn is bracketed: nothing changes by 9.9 s and the next ad shows by 10.1 s, which
        // pins the interval to about 10 s.
        host.Run(9.9f);
        Assert.Equal(first, strip.ShownAd);
        host.Run(0.2f);
        // The remainder wraps the last house ad round to the first, whichever one the run began
        // with.
        Assert.Equal((first + 1) % HouseAds.Count, strip.ShownAd);

        DisplayAds.instance!.HideBanner();
        host.Frame();
        Assert.DoesNotContain(host.Graphics.Quads, q => q.Texture.StartsWith("ad_house_", StringComparison.Ordinal));
        // The point lies inside the strip's area, 630 to 720 down the view, so a hidden banner
        // must stop taking presses as well as stop being drawn.
        Assert.False(strip.Blocks(new Vector2(640, 700)));
    }

    [Fact]
    public void An_interstitial_holds_the_game_until_its_close_button_is_tapped_and_the_next_load_follows_five_seconds_later()
    {
        var host = Start().Host;
        host.Run(41);
        DisplayAds.DisplayInterstitial(10);
        // Counted after the interstitial is shown, so the comparisons further down see just the
        // loads that follow it.
        var requests = Display.Requests.Count;
        var overlay = Assert.IsType<DesktopInterstitial>(DisplayAds.interstitial).Showing!;
        // The game clock must stay at this value while the ad is up, even though frames go on
        // being run.
        var held = host.Now;
        var close = InterstitialOverlay.CloseButton(1280, 720).Centre;

        // Its close button shows after 3 s: a tap on its place at 2.9 s closes nothing, one at 3.1 s does.
        host.Frames(172);
        Assert.DoesNotContain(host.Graphics.Quads, q => q.Texture == "btn_close");
        host.TapScreen(close);
        Assert.Contains(overlay, host.World.Overlays);
        host.Frames(12);
        Assert.Contains(host.Graphics.Quads, q => q.Texture.StartsWith("ad_full_", StringComparison.Ordinal));
        Assert.Contains(host.Graphics.Quads, q => q.Texture == "btn_close");
        Assert.Equal(held, host.Now);

        host.TapScreen(close);
        Assert.DoesNotContain(overlay, host.World.Overlays);
        Assert.Equal(held, host.Now);
        Assert.Contains(("first", "interstitial closed"), adTrace);
        // The wait starts at the close: no new request by 4.9 s, exactly one more by 5.1 s.
        host.Run(4.9f);
        Assert.Equal(requests, Display.Requests.Count);
        host.Run(0.2f);
        Assert.Equal(requests + 1, Display.Requests.Count);
        // The answer comes a frame after its request, so the ad may not be loaded yet at this
        // instant; a tenth of a second is allowed for it.
        Assert.True(DisplayAds.interstitial!.IsLoaded() || host.RunUntil(() => DisplayAds.interstitial!.IsLoaded(), 0.1f));
    }

    [Fact]
    public void An_interstitial_nobody_closes_ends_by_itself_and_gives_the_game_back()
    {
        var host = Start().Host;
        host.Run(41);
        DisplayAds.DisplayInterstitial(10);
        var overlay = Assert.IsType<DesktopInterstitial>(DisplayAds.interstitial).Showing!;
        var held = host.Now;

        // 8 s less two frames.
        host.Frames(478);
        Assert.Contains(overlay, host.World.Overlays);
        Assert.DoesNotContain(("first", "interstitial closed"), adTrace);
        // 478 + 2 = 480 frames, which is 8 s. The clock is still held on the frame the overlay
        // goes and moves again on the next.
        host.Frames(2);
        Assert.DoesNotContain(overlay, host.World.Overlays);
        Assert.Contains(("first", "interstitial closed"), adTrace);
        Assert.Equal(held, host.Now);
        host.Frame();
        Assert.True(host.Now > held);
    }

    [Fact]
    public void Unfilled_requests_fail_with_the_settings_message_and_are_retried_as_the_controller_says()
    {
        var host = Start(new GameSettings { AdFillRate = 0, AdFailureMessage = "Network error", AdLatencySeconds = 0 }).Host;
        host.Run(5.2f);
        Assert.Contains(("first", "banner failed"), adTrace);
        Assert.Contains(("first", "interstitial failed"), adTrace);
        var interstitialLoads = Display.Requests.Count(r => r.AdUnitId == GameSettings.Current.AdInterstitialUnitId);

        // The two runs end at 34.9 s and 35.2 s. With the first load near 5 s, that places the
        // interstitial's retry 30 s after its failure.
        host.Run(29.7f);
        Assert.Equal(interstitialLoads, Display.Requests.Count(r => r.AdUnitId == GameSettings.Current.AdInterstitialUnitId));
        host.Run(0.3f);
        Assert.Equal(interstitialLoads + 1, Display.Requests.Count(r => r.AdUnitId == GameSettings.Current.AdInterstitialUnitId));
        // About one banner request a second over 35 s. The strip count below it makes sure that
        // these retries do not pile up overlays.
        Assert.InRange(Display.Requests.Count(r => r.AdUnitId == GameSettings.Current.AdBannerUnitId), 30, 36);
        Assert.InRange(host.World.Overlays.OfType<BannerStrip>().Count(), 0, 1);
    }

    /// <summary>
    /// Runs a frame before it touches the networks, which may not have been created yet, then waits
    /// up to a second for a video to be ready.
    /// </summary>
    private DesktopVideoNetwork ReadyVideo(HeadlessHost host)
    {
        host.Frame();
        var video = (DesktopVideoNetwork)networks!.Video;
        Assert.True(host.RunUntil(video.IsReady, 1));
        return video;
    }

    [Theory]
    [InlineData(false, VideoResult.Finished)]
    [InlineData(true, VideoResult.Skipped)]
    public void The_video_plays_while_holding_the_game_and_reports_how_it_ended(bool skip, VideoResult expected)
    {
        var host = Start().Host;
        var video = ReadyVideo(host);
        var results = new List<VideoResult>();

        video.Show("video", new VideoShowOptions { ResultCallback = results.Add });
        var held = host.Now;
        var skipButton = VideoAdOverlay.SkipButton(1280, 720).Centre;
        // The skip button shows after 3 s, so taps on its place at once and at 2.9 s skip nothing; the video ends after 8 s.
        host.TapScreen(skipButton);
        host.Frames(172);
        host.TapScreen(skipButton);
        Assert.Empty(results);
        host.Frames(8);
        Assert.Equal(held, host.Now);
        if (skip) host.TapScreen(skipButton);
        else
        {
            // 172 + 8 + 290 = 470 counted frames, short of the 480 that make 8 s, so no result may
            // have come yet.
            host.Frames(290);
            Assert.Empty(results);
            host.Frames(8);
        }

        // Compares the whole list, so a callback that came twice would fail as surely as a wrong
        // result.
        Assert.Equal([expected], results);
        Assert.Null(video.Showing);
        Assert.True(host.RunUntil(video.IsReady, 1));
    }

    [Fact]
    public void A_video_that_cannot_be_shown_reports_failed()
    {
        var host = Start(new GameSettings { AdFillRate = 0, AdLatencySeconds = 0 }).Host;
        host.Frames(2);
        var video = (DesktopVideoNetwork)networks!.Video;
        var results = new List<VideoResult>();

        // Shown although nothing was filled: the caller must still get its answer, here within one
        // frame, rather than wait for a callback that never comes.
        video.Show("video", new VideoShowOptions { ResultCallback = results.Add });
        host.Frame();

        Assert.Equal([VideoResult.Failed], results);
        Assert.Contains(("second", "video failed"), adTrace);
    }

    [Fact]
    public void A_seeded_run_fills_the_same_requests()
    {
        // Both runs write to the same list, so it is cleared first and a copy is returned; handing
        // back the list itself would compare it with itself.
        IEnumerable<(string, string)> Trace(int seed)
        {
            adTrace.Clear();
            // Half the requests are filled, so the trace depends on the random draws and equal
            // traces show that the seed decides them.
            var seeded = new AdTestRun(settings: new GameSettings { AdFillRate = 0.5 },
                networks: () => networks = DesktopAdNetworks.Create(GameSettings.Current), seed: seed);
            seeded.Host.World.TraceWritten += (name, fields) => adTrace.Add(((string)fields[0].Value!, (string)fields[1].Value!));
            seeded.Host.Run(60);
            return [.. adTrace];
        }

        Assert.Equal(Trace(7), Trace(7));
    }
}
