/*
 * Checks how the controller learns the screen density and picks a banner slot from it. On Android
 * the fake bridge supplies the density and logs each call; on the desktop the density stays 1 and
 * the recorded slot stays 0, even where getOptimalSlotSize works out another.
 */
using Game.Ads;

namespace Game.Tests.Ads;

public sealed class DensityTests
{
    [Theory]
    [InlineData(2.0f, 1080, 1920, 1)]
    [InlineData(1.0f, 800, 480, 0)]
    [InlineData(3.0f, 720, 1280, 0)]
    [InlineData(1.0f, 500, 900, 1)]
    [InlineData(1.0f, 320, 50, 2)]
    public void On_Android_the_density_is_read_from_the_display_metrics_and_the_widest_fitting_slot_recorded(float density, int width, int height, int slot)
    {
        var android = new FakeAndroid(density);
        var run = new AdTestRun(width: width, height: height, platform: android);

        Assert.Equal(density, DisplayAds.ScreenDensity);
        Assert.Equal(slot, DisplayAds.RecordedSlotIndex);
        Assert.Equal(slot, DisplayAds.instance!.getOptimalSlotSize());
        // Compared as a whole and in order, so a second reading, for instance by
        // getOptimalSlotSize above, would fail.
        Assert.Equal(
            ["new android.util.DisplayMetrics", "activity.getWindowManager", "window manager.getDefaultDisplay", "display.getMetrics", "android.util.DisplayMetrics.density"],
            android.Calls);
    }

    [Fact]
    public void On_the_desktop_no_density_is_read_and_no_slot_recorded()
    {
        var run = new AdTestRun(width: 500, height: 900);

        Assert.Equal(1.0f, DisplayAds.ScreenDensity);
        Assert.Equal(0, DisplayAds.RecordedSlotIndex);
        Assert.Equal(1, DisplayAds.instance!.getOptimalSlotSize());
    }
}
