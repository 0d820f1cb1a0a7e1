/*
 * Checks Letterbox.Fit, which scales a view by one factor to fit a window and centres it between
 * equal bars, and the mapping of points in both directions. The second test covers windows that
 * have no area.
 */
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

public sealed class LetterboxTests
{
    /// <summary>A landscape view in windows of every shape, as opened, resized or made fullscreen.</summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, 1, 0, 0)]
    [InlineData(720, 540, 720, 1280, 1, 0, 370)]
    [InlineData(1280, 720, 700, 1300, 0.546875f, 0, 453.125f)]
    [InlineData(1280, 720, 1920, 1400, 1.5f, 0, 160)]
    [InlineData(1280, 720, 3440, 1440, 2, 440, 0)]
    [InlineData(320, 240, 320, 240, 1, 0, 0)]
    public void The_view_fills_the_window_one_way_centred_and_window_points_map_back_to_the_view(
        float viewWidth, float viewHeight, float windowWidth, float windowHeight, float scale, float barX, float barY)
    {
        var view = new Vector2(viewWidth, viewHeight);
        var box = Letterbox.Fit(view, new Vector2(windowWidth, windowHeight));

        // The smaller of the two ratios wins. For 1280 by 720 in 700 by 1300 they are 0.546875 and
        // about 1.81, so the view becomes 393.75 high and each bar is (1300 - 393.75) / 2 =
        // 453.125.
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(barX, barY), box.Offset);
        var rect = box.WindowRect;
        Assert.Equal(windowWidth, rect.Width + 2 * barX, 2);
        Assert.Equal(windowHeight, rect.Height + 2 * barY, 2);
        // Two opposite corners and the centre must survive the trip to the window and back, to two
        // decimals because of rounding.
        foreach (var point in new[] { Vector2.Zero, view / 2, view })
        {
            var back = box.ToView(box.ToWindow(point));
            Assert.Equal(point.X, back.X, 2);
            Assert.Equal(point.Y, back.Y, 2);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(-5, 100)]
    public void A_window_with_no_area_keeps_a_usable_scale_of_one(float width, float height)
    {
        var box = Letterbox.Fit(new Vector2(1280, 720), new Vector2(width, height));

        // A scale of zero could not be undone when a window point is mapped back to the view.
        Assert.Equal(1, box.Scale);
        Assert.True(float.IsFinite(box.Offset.X) && float.IsFinite(box.Offset.Y));
    }
}
