namespace Game.App;

/// <summary>The settings a parent or packager may change: store pages and the ad networks' ids and behaviour.</summary>
public sealed record GameSettings
{
    public static GameSettings Current { get; set; } = new();

    public string DeveloperStorePage { get; init; } = "https://play.example.org/store/apps/developer?id=Little+Wheels+Studio";
    public string AppStorePage { get; init; } = "https://play.example.org/store/apps/details?id=org.littlewheels.toddlervehicles";
    public string AdAppId { get; init; } = "house-app-0001";
    public string AdVideoGameId { get; init; } = "house-video-0001";
    public string AdBannerUnitId { get; init; } = "house-banner-0001";
    public string AdInterstitialUnitId { get; init; } = "house-interstitial-0001";
    public bool AdsEnabled { get; init; } = true;

    /// <summary>Share of ad requests the desktop networks fill, 0 to 1.</summary>
    public double AdFillRate { get; init; } = 1.0;

    /// <summary>The message of a failed ad load, such as "No fill" or "Network error".</summary>
    public string AdFailureMessage { get; init; } = "No fill";

    public double AdLatencySeconds { get; init; } = 0.3;

    /// <summary>Whether the game runs fullscreen holding the keyboard, leaving only through the adult exit.</summary>
    public bool LockMode { get; init; }

    /// <summary>The scene loaded once start-up is done.</summary>
    public string FirstScene { get; init; } = "Menu";
}
