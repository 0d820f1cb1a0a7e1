using Engine;

namespace Desktop.Ads;

/// <summary>A desktop interstitial on screen: a house ad over the whole view, holding the game, with a close button
/// that appears after a few real seconds. A tap on the picture elsewhere opens the page it advertises, through the
/// device, which asks the parent gate first.</summary>
public sealed class InterstitialOverlay : Overlay
{
    public const float CloseButtonDelay = 3f;

    private static readonly Color Backdrop = Color.FromHex(0x101418);
    private static readonly Color MissingButton = Color.FromHex(0xE04848);

    private readonly int houseAd;
    private readonly Action dismissed;
    private readonly OverlayTap closeTap = new();
    private readonly OverlayTap pictureTap = new();
    private float shownFor;

    public InterstitialOverlay(int houseAd, Action dismissed)
    {
        this.houseAd = houseAd;
        this.dismissed = dismissed;
        Modal = true;
    }

    public bool CloseButtonShown => shownFor >= CloseButtonDelay;

    public static Rect CloseButton(int viewWidth, int viewHeight) => CornerButton.In(viewWidth, viewHeight);

    /// <summary>Takes the ad off the screen without the user closing it.</summary>
    public void Withdraw() => Finished = true;

    public override void Update(float realSeconds, InputState input)
    {
        shownFor += realSeconds;
        var button = CloseButtonShown ? CloseButton(Screen.Width, Screen.Height) : (Rect?)null;
        var pressedOnButton = button is { } b && b.Contains(input.Touches.Count > 0 ? input.Touches[0].Position : input.MousePosition);
        if (pictureTap.Completed(input, pressedOnButton ? null : new Rect(0, 0, Screen.Width, Screen.Height))) Platform.OpenWebAddress(HouseAds.Page);
        if (!closeTap.Completed(input, button)) return;
        Finished = true;
        dismissed();
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        var view = new Rect(0, 0, width, height);
        graphics.DrawRectangle(view, Backdrop);
        AdPicture.Draw(graphics, HouseAds.FullScreen(houseAd), view, HouseAds.Colour(houseAd));
        if (CloseButtonShown) AdPicture.Draw(graphics, "scene/btn_close", CloseButton(width, height), MissingButton);
    }
}
