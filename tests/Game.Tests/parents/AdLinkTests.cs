using Desktop.Ads;
using Engine;
using Game.Ads;
using Game.App;
using Game.Parents;
using Game.Tests.Ads;

namespace Game.Tests.Parents;

/// <summary>A tap on a house ad leads to the developer's page, and only past the parent gate.</summary>
[Collection(AdsCollection.Name)]
public sealed class AdLinkTests
{
    private static (HeadlessHost Host, RecordingDevice Device) Start()
    {
        var device = new RecordingDevice();
        var run = new AdTestRun(platform: device, settings: new GameSettings { AdLatencySeconds = 0 }, networks: () => DesktopAdNetworks.Create(GameSettings.Current));
        ParentControls.Install(run.Host.World);
        run.Host.Frames(2);
        return (run.Host, device);
    }

    [Fact]
    public void A_tap_on_the_banner_asks_the_gate_and_a_grown_up_passing_it_opens_the_page()
    {
        var (host, device) = Start();
        var strip = host.World.Overlays.OfType<BannerStrip>().Single();
        host.TapScreen(strip.Area(1280, 720).Centre);
        Assert.Empty(device.Opened);
        Assert.NotNull(ParentGate.Shown);

        var banner = strip.Area(1280, 720).Centre;
        host.Frame();
        host.PressScreen(banner);
        host.Release();
        Assert.Null(ParentGate.Shown);
        Assert.Empty(device.Opened);

        host.TapScreen(banner);
        Grownup.Hold(host, HoldGesture.HoldSeconds + 0.2f);
        Assert.Equal([new Uri(GameSettings.Current.DeveloperStorePage)], device.Opened);
        Assert.Null(ParentGate.Shown);
    }

    [Fact]
    public void A_tap_on_an_interstitials_picture_asks_the_gate_which_takes_the_input_from_the_ad_beneath()
    {
        var (host, device) = Start();
        host.Run(41);
        DisplayAds.DisplayInterstitial(10);
        var overlay = Assert.IsType<DesktopInterstitial>(DisplayAds.interstitial).Showing!;
        host.Frames(200);

        host.TapScreen(new Vector2(640, 360));
        Assert.NotNull(ParentGate.Shown);
        host.TapScreen(InterstitialOverlay.CloseButton(1280, 720).Centre);
        Assert.Contains(overlay, host.World.Overlays);
        Assert.Null(ParentGate.Shown);

        host.TapScreen(new Vector2(640, 360));
        Grownup.Hold(host, HoldGesture.HoldSeconds + 0.2f);
        Assert.Single(device.Opened);
        Assert.Contains(overlay, host.World.Overlays);

        host.TapScreen(InterstitialOverlay.CloseButton(1280, 720).Centre);
        Assert.DoesNotContain(overlay, host.World.Overlays);
        Assert.Single(device.Opened);
    }
}
