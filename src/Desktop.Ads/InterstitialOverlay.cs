using Engine;

namespace Desktop.Ads;

/// <summary>A desktop interstitial on screen: a house ad over the whole view, holding the game, with a close button
/// that appears after a few real seconds. Only its small "more" button opens the page it advertises, through the
/// device, which asks the parent gate first; a tap anywhere else does nothing. It ends by itself if nobody closes it.</summary>
public sealed class InterstitialOverlay : Overlay
{
    public const float CloseButtonDelay = 3f;

    /// <summary>A toddler who cannot find the close button is not kept from the game for long: the ad ends by itself,
    /// as long as a video ad plays.</summary>
    public const float ClosesItselfAfter = VideoAdOverlay.Length;

    private static readonly Color Backdrop = Color.FromHex(0x101418);
    private static readonly Color MissingClose = Color.FromHex(0xE04848);
    private static readonly Color MissingMore = Color.FromHex(0x7A45D6);

    private readonly int houseAd;
    private readonly Action dismissed;
    private readonly OverlayTap closeTap = new();
    private readonly OverlayTap moreTap = new();
    private float shownFor;

    public InterstitialOverlay(int houseAd, Action dismissed)
    {
        this.houseAd = houseAd;
        this.dismissed = dismissed;
        Modal = true;
    }

    public bool CloseButtonShown => shownFor >= CloseButtonDelay;

    public static Rect CloseButton(int viewWidth, int viewHeight) => CornerButton.TopLeft(viewHeight);

    public static Rect MoreButton(int viewWidth, int viewHeight) => CornerButton.BottomRight(viewWidth, viewHeight);

    /// <summary>Takes the ad off the screen without the user closing it.</summary>
    public void Withdraw() => Finished = true;

    public override void Update(float realSeconds, InputState input)
    {
        shownFor += realSeconds;
        if (moreTap.Completed(input, HouseAds.HasPage ? MoreButton(Screen.Width, Screen.Height) : null)) Platform.OpenWebAddress(HouseAds.Page);
        var closed = closeTap.Completed(input, CloseButtonShown ? CloseButton(Screen.Width, Screen.Height) : null);
        if (!closed && shownFor < ClosesItselfAfter) return;
        Finished = true;
        dismissed();
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        var view = new Rect(0, 0, width, height);
        graphics.DrawRectangle(view, Backdrop);
        var picture = AdPicture.Draw(graphics, HouseAds.FullScreen(houseAd), view, HouseAds.Colour(houseAd));
        AdWord.Draw(graphics, HouseAds.Word(houseAd), HouseAds.FullScreenWord(picture), HouseAds.WordColour(houseAd));
        if (HouseAds.HasPage) AdPicture.Draw(graphics, "scene/btn_more", MoreButton(width, height), MissingMore);
        if (CloseButtonShown) AdPicture.Draw(graphics, "scene/btn_close", CloseButton(width, height), MissingClose);
        AdProgressBar.Draw(graphics, width, height, MathF.Min(shownFor / ClosesItselfAfter, 1f));
    }
}
