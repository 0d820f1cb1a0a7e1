namespace Game.Ads;

/// <summary>The size of a banner in density-independent units; the smart size fills the width and lets the network pick the height.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public const int FullWidth = -1;
    public const int NetworkChosenHeight = -2;

    public static readonly AdSize SmartBanner = new(FullWidth, NetworkChosenHeight);

    /// <summary>How tall a smart banner is on a screen of this height: 90 on screens at least 720 tall, 50 on smaller ones.</summary>
    public static int SmartBannerHeight(int screenHeight) => screenHeight >= 720 ? 90 : 50;
}
