using Engine;
using Game.Ads;

namespace Desktop.Ads;

/// <summary>A desktop banner on screen: a strip at the bottom of the view that turns through the house ads.
/// It sits over the game without holding it and takes the presses that land on it; only a tap on its small "more"
/// button opens the page of the games it advertises, through the device, which asks the parent gate first, so a
/// child's taps on the strip lead nowhere.</summary>
public sealed class BannerStrip(AdSize size) : Overlay
{
    public const float SecondsPerAd = 10f;

    private static readonly Color Backing = Color.FromHex(0x2E3440);
    private static readonly Color MissingMore = Color.FromHex(0x7A45D6);

    private readonly OverlayTap tap = new();
    private int? shownAd;
    private float shownFor;

    public bool Hidden { get; set; }

    public int? ShownAd => shownAd;

    public bool Visible => shownAd is not null && !Hidden && !Finished;

    public void ShowAd(int houseAd)
    {
        shownAd = houseAd;
        shownFor = 0;
    }

    public void Remove() => Finished = true;

    /// <summary>The view height at which a density-independent unit is one pixel. The banner keeps its share of the
    /// view at every size, as the game's own layout does, so a small window does not lose its bottom row to it.</summary>
    public const float ReferenceViewHeight = 720f;

    /// <summary>Where the strip lies on a view of this size.</summary>
    public Rect Area(int viewWidth, int viewHeight)
    {
        var pixelsPerUnit = viewHeight / ReferenceViewHeight;
        var width = size.Width == AdSize.FullWidth ? viewWidth : MathF.Min(viewWidth, size.Width * pixelsPerUnit);
        var height = (size.Height == AdSize.NetworkChosenHeight ? AdSize.SmartBannerHeight((int)ReferenceViewHeight) : size.Height) * pixelsPerUnit;
        return new Rect((viewWidth - width) / 2f, viewHeight - height, width, height);
    }

    /// <summary>Where the "more" button lies: a square at the right end of the strip, most of its height.</summary>
    public Rect MoreButton(int viewWidth, int viewHeight)
    {
        var area = Area(viewWidth, viewHeight);
        var size = area.Height * 0.7f;
        var margin = (area.Height - size) / 2;
        return new Rect(area.X + area.Width - margin - size, area.Y + margin, size, size);
    }

    public override bool Blocks(Vector2 screen) => Visible && Area(Screen.Width, Screen.Height).Contains(screen);

    public override void Update(float realSeconds, InputState input)
    {
        if (tap.Completed(input, Visible && HouseAds.HasPage ? MoreButton(Screen.Width, Screen.Height) : null)) Platform.OpenWebAddress(HouseAds.Page);
        if (shownAd is not { } ad) return;
        shownFor += realSeconds;
        if (shownFor < SecondsPerAd) return;
        shownAd = (ad + 1) % HouseAds.Count;
        shownFor = 0;
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height)
    {
        if (!Visible) return;
        var area = Area(width, height);
        var ad = shownAd!.Value;
        graphics.DrawRectangle(area, Backing);
        var picture = AdPicture.Draw(graphics, HouseAds.Banner(ad), area, HouseAds.Colour(ad));
        AdWord.Draw(graphics, HouseAds.Word(ad), HouseAds.BannerWord(picture), HouseAds.WordColour(ad));
        if (HouseAds.HasPage) AdPicture.Draw(graphics, "scene/btn_more", MoreButton(width, height), MissingMore);
    }
}
