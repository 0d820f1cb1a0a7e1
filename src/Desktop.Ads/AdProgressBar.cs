using Engine;

namespace Desktop.Ads;

/// <summary>The thin bar along the bottom of a full-screen ad that fills as the ad runs towards its end.</summary>
public static class AdProgressBar
{
    private static readonly Color Backing = new(1, 1, 1, 0.3f);
    private static readonly Color Fill = Color.FromHex(0xFFD23F);

    public static void Draw(IGraphicsBackend graphics, int width, int height, float progress)
    {
        var barHeight = height * 0.015f;
        graphics.DrawRectangle(new Rect(0, height - barHeight, width, barHeight), Backing);
        graphics.DrawRectangle(new Rect(0, height - barHeight, width * progress, barHeight), Fill);
    }
}
