using Game.Levels;

namespace Game.App;

/// <summary>The settings a parent or packager may change: store pages, the ad networks' ids and behaviour, and the parent settings.</summary>
public sealed record GameSettings
{
    public static GameSettings Current { get => RunState.Current.Settings; set => RunState.Current.Settings = value; }

    /// <summary>Empty when none is configured: then no button leads there.</summary>
    public string DeveloperStorePage { get; init; } = "";
    public string AppStorePage { get; init; } = "";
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

    /// <summary>What set the lock up (the program's settings file, an environment variable, the command line), which the
    /// parent settings cannot undo; null when there is no lock or it is a parent's own choice there.</summary>
    public string? LockSetUpBy { get; init; }

    /// <summary>Level of spoken names and praise, 0 to 1.</summary>
    public double VoiceVolume { get; init; } = 1.0;

    /// <summary>Level of engine sounds and effects, 0 to 1.</summary>
    public double EffectsVolume { get; init; } = 1.0;

    public bool Mute { get; init; }

    /// <summary>Minutes of play before the goodnight screen; 0 for no limit.</summary>
    public int PlayTimeLimitMinutes { get; init; }

    /// <summary>Whether links out of the game wait for a grown-up's gesture. Lock mode gates them regardless.</summary>
    public bool ParentGate { get; init; } = true;

    /// <summary>The code of the language the game speaks and shows; empty for the system's, until the program has picked it.</summary>
    public string Language { get; init; } = "";

    /// <summary>The level every game plays at, or levels that grow with the child.</summary>
    public LevelChoice Level { get; init; } = LevelChoice.Made;

    /// <summary>The scene loaded once start-up is done.</summary>
    public string FirstScene { get; init; } = "Menu";
}
