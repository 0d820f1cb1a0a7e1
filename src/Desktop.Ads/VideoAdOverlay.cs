/*
 * Plays a picture ad for a fixed time and tells its callback whether it was skipped or ran out.
 * Update adds up the frame time that decides when the skip button exists, and Draw turns the same
 * time into zoom, drift and bar. Both ask SkipButton for the rectangle, so the picture and the tap
 * target stay together.
 */
using Engine;
using Game.Ads;

namespace Desktop.Ads;

/// <summary>A desktop video ad on screen: a house ad that slowly zooms and drifts over the whole view, with a progress
/// bar and a skip button after a few real seconds. It holds the game while it plays.</summary>
public sealed class VideoAdOverlay : Overlay
{
    public const float Length = 8f;
    public const float SkipButtonDelay = 3f;

    private static readonly Color Backdrop = Color.FromHex(0x101418);
    private static readonly Color MissingButton = Color.FromHex(0x48A0E0);

    private readonly int houseAd;
    private readonly Action<VideoResult> ended;
    private readonly OverlayTap skipTap = new();
    private float playedFor;

    public VideoAdOverlay(int houseAd, Action<VideoResult> ended)
    {
        this.houseAd = houseAd;
        this.ended = ended;
        Modal = true;
    }

    public bool SkipButtonShown => playedFor >= SkipButtonDelay;

    public static Rect SkipButton(int viewWidth, int viewHeight) => CornerButton.TopLeft(viewHeight);

    public override void Update(float realSeconds, InputState input)
    {
        // Capped so that Draw's progress never passes 1.
        playedFor = MathF.Min(playedFor + realSeconds, Length);
        // A null target makes OverlayTap count the press as a miss, so a finger put down at 2.9 s
        // and lifted at 3.1 s does not skip.
        var button = SkipButtonShown ? SkipButton(Screen.Width, Screen.Height) : (Rect?)null;
        // A skip completed in the very last frame still counts as skipped, and only one result is
        // reported.
        if (skipTap.Completed(input, button)) End(VideoResult.Skipped);
        else if (playedFor >= Length) End(VideoResult.Finished);
    }

    private void End(VideoResult result)
    {
        Finished = true;
        ended(result);
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        var view = new Rect(0, 0, width, height);
        var progress = playedFor / Length;
        graphics.DrawRectangle(view, Backdrop);
        // Scale and sideways drift run from 0.8 and 1 at the start through 0.9 and 0 halfway to 1
        // and -1 at the end.
        AdPicture.Draw(graphics, HouseAds.FullScreen(houseAd), view, HouseAds.Colour(houseAd),
            scale: 0.8f + 0.2f * progress, drift: new Vector2(1 - 2 * progress, MathF.Sin(progress * MathF.PI) * 0.5f));
        AdProgressBar.Draw(graphics, width, height, progress);
        if (SkipButtonShown) AdPicture.Draw(graphics, "scene/btn_next", SkipButton(width, height), MissingButton);
    }
}
