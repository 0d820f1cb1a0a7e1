using Game.App;

namespace Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public int? Seed { get; init; }
    public string? SettingsPath { get; init; }
    public string? Scene { get; init; }
    public double? QuitAfterSeconds { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Headless { get; init; }
    public string? TracePath { get; init; }
    public bool Touch { get; init; }
    public bool Lock { get; init; }
    /// <summary>The language asked for, over the settings' choice.</summary>
    public string? Language { get; init; }
    public bool ListLanguages { get; init; }
    public bool ListScenes { get; init; }

    /// <summary>The headless game view's size: the asked-for window's, kept landscape. A real window shapes its view for
    /// the screen it fills.</summary>
    public (int Width, int Height) View => GameView.For(Width, Height);

    /// <summary>The settings with what the command line asked for laid over them: a flag can switch lock mode on,
    /// never off, so a packaged lock cannot be undone by whoever starts the program.</summary>
    public GameSettings Over(GameSettings settings) => settings with
    {
        FirstScene = Scene ?? settings.FirstScene,
        LockMode = settings.LockMode || Lock,
        LockSetUpBy = Lock ? "--lock" : settings.LockSetUpBy,
        Language = Language ?? settings.Language,
    };
}
