/*
 * Runs the banner and the interstitial with a recording device in place of the platform and checks
 * which touches lead to the developer's page. Start builds the run and installs the parent
 * controls. The tests then touch points worked out from the ads' own layout on a 1280 by 720
 * screen. ParentGate.Shown tells whether the gate was asked, and device.Opened lists the pages
 * really opened, so a tap on the button must change the first and a completed hold the second.
 */
using Desktop.Ads;
using Engine;
using Game.Ads;
using Game.App;
using Game.Parents;
using Game.Tests.Ads;

namespace Game.Tests.Parents;

/// <summary>A house ad leads to the developer's page only from its small "more" button, and only past the parent gate.</summary>
public sealed class AdLinkTests
{
    private static (HeadlessHost Host, RecordingDevice Device) Start(bool storePages = true)
    {
        var device = new RecordingDevice();
        var settings = new GameSettings { AdLatencySeconds = 0 };
        // The networks are passed as a delegate, so GameSettings.Current is read when the run
        // calls it, not while this line is being evaluated.
        var run = new AdTestRun(platform: device, settings: storePages ? GameHost.WithStorePages(settings) : settings, networks: () => DesktopAdNetworks.Create(GameSettings.Current));
        ParentControls.Install(run.Host.World);
        run.Host.Frames(2);
        return (run.Host, device);
    }

    /// <summary>
    /// Checks after each tap that no gate has appeared, so a failure stops at the point that caused
    /// it and an open gate cannot swallow the taps that follow.
    /// </summary>
    private static void TapEach(HeadlessHost host, params Vector2[] points)
    {
        foreach (var point in points)
        {
            host.TapScreen(point);
            Assert.Null(ParentGate.Shown);
        }
    }

    [Fact]
    public void Without_a_developer_page_neither_ad_shows_a_more_button_and_a_tap_there_asks_nothing()
    {
        var (host, device) = Start(storePages: false);
        // The button's rectangle can be worked out even when it is not drawn, which lets the test
        // tap the very spot where it would be.
        var more = host.World.Overlays.OfType<BannerStrip>().Single().MoreButton(1280, 720);
        Assert.DoesNotContain(host.Graphics.Quads, q => q.Texture == "btn_more");
        TapEach(host, more.Centre);
        DisplayAds.DisplayInterstitial(10);
        host.Run(1f);
        Assert.DoesNotContain(host.Graphics.Quads, q => q.Texture == "btn_more");
        TapEach(host, InterstitialOverlay.MoreButton(1280, 720).Centre);
        Assert.Empty(device.Opened);
    }

    [Fact]
    public void Taps_on_the_banner_open_nothing_but_its_more_button_asks_the_gate_and_a_grown_up_passing_it_opens_the_page()
    {
        var (host, device) = Start();
        var strip = host.World.Overlays.OfType<BannerStrip>().Single();
        var area = strip.Area(1280, 720);
        var more = strip.MoreButton(1280, 720);
        Assert.True(area.Contains(more.Centre) && more.Width < area.Height);
        Assert.Contains(host.Graphics.Quads, q => q.Texture == "btn_more");

        // Tries the middle of the strip, a point 5 pixels in from its left edge and one 5 pixels
        // left of the button, so the button's edge is tested closely.
        TapEach(host, area.Centre, new Vector2(area.X + 5, area.Centre.Y), new Vector2(more.X - 5, more.Centre.Y));
        host.TapScreen(more.Centre);
        Assert.NotNull(ParentGate.Shown);
        Assert.Empty(device.Opened);

        Grownup.Hold(host, HoldGesture.HoldSeconds + 0.2f);
        Assert.Equal([new Uri(GameSettings.Current.DeveloperStorePage)], device.Opened);
        Assert.Null(ParentGate.Shown);
    }

    [Fact]
    public void Only_an_interstitials_more_button_asks_the_gate_which_takes_the_input_from_the_ad_beneath()
    {
        var (host, device) = Start();
        host.Run(41);
        DisplayAds.DisplayInterstitial(10);
        // Showing is read straight after the call with no frame between, so the ad must be up by
        // the time DisplayInterstitial returns.
        var overlay = Assert.IsType<DesktopInterstitial>(DisplayAds.interstitial).Showing!;
        var more = InterstitialOverlay.MoreButton(1280, 720);
        var close = InterstitialOverlay.CloseButton(1280, 720).Centre;
        Assert.Contains(host.Graphics.Quads, q => q.Texture == "btn_more");

        TapEach(host, new Vector2(640, 360), new Vector2(100, 600), new Vector2(more.X - 5, more.Centre.Y));
        host.TapScreen(more.Centre);
        Assert.NotNull(ParentGate.Shown);
        host.Frames(200);
        // The close button lies outside the gate's circle, so this press dismisses the gate. The
        // ad must still be there afterwards, which shows that one press does not act on both
        // layers.
        host.TapScreen(close);
        Assert.Null(ParentGate.Shown);
        Assert.Contains(overlay, host.World.Overlays);

        // Waits out the press guard after the gate has gone, so that the next tap counts and
        // brings the gate back; Grownup.Hold throws when no gate is shown.
        Grownup.Wait(host, World.PressGuardSeconds);
        host.TapScreen(more.Centre);
        Grownup.Hold(host, HoldGesture.HoldSeconds + 0.2f);
        Assert.Single(device.Opened);
    }

    [Fact]
    public void A_press_that_slides_onto_an_ads_more_or_close_button_is_no_tap_on_it()
    {
        var (host, device) = Start();
        var strip = host.World.Overlays.OfType<BannerStrip>().Single();
        var bannerMore = strip.MoreButton(1280, 720);
        // Starts 40 pixels left of the button and lets go on its centre. A tap needs its press on
        // the button too, so nothing may happen.
        Slide(host, new Vector2(bannerMore.X - 40, bannerMore.Centre.Y), bannerMore.Centre);
        Assert.Null(ParentGate.Shown);

        host.Run(41);
        DisplayAds.DisplayInterstitial(10);
        var overlay = Assert.IsType<DesktopInterstitial>(DisplayAds.interstitial).Showing!;
        host.Frames(200);
        var more = InterstitialOverlay.MoreButton(1280, 720);
        Slide(host, new Vector2(more.X - 40, more.Centre.Y), more.Centre);
        Assert.Null(ParentGate.Shown);
        Slide(host, new Vector2(640, 360), InterstitialOverlay.CloseButton(1280, 720).Centre);
        Assert.Contains(overlay, host.World.Overlays);
        Assert.Empty(device.Opened);
    }

    /// <summary>
    /// Presses at one point, passes through the midpoint and lets go at the other, so press and
    /// release fall on different targets.
    /// </summary>
    private static void Slide(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.PressScreen(from);
        host.MoveScreen(Vector2.Lerp(from, to, 0.5f));
        host.MoveScreen(to);
        host.Release();
    }
}
