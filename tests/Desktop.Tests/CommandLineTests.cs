/*
 * Checks how command-line arguments become LaunchOptions and how these are laid over the saved
 * GameSettings. Parse hands every test the same scenes and languages, so a test gives only its
 * arguments. Good input is compared as a whole options or settings object, and bad input must
 * throw a StartupError with a one-line message. One test changes the current culture and puts it
 * back.
 */
using Desktop;
using Game.App;
using Game.Languages;

namespace Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Scene names match by case: "Puzzle" is taken, while "menu" is refused.
    /// </summary>
    private static readonly string[] Scenes = ["Menu", "Puzzle"];

    /// <summary>English, German, Russian and Brazilian Portuguese, from the game's tests.</summary>
    private static readonly LanguageSet Languages = LanguageSet.Of(Path.Combine(PlayKit.RepositoryRoot.Folder, "tests", "Game.Tests", "languages", "fixture"));

    private static LaunchOptions Parse(params string[] args) => CommandLine.Parse(args, Scenes, Languages);

    [Fact]
    public void No_arguments_give_the_defaults()
    {
        // Two separate instances are compared, so this needs LaunchOptions to be equal by value.
        Assert.Equal(new LaunchOptions(), Parse());
        Assert.Equal((1280, 720), (Parse().Width, Parse().Height));
    }

    [Fact]
    public void Every_option_is_read()
    {
        // "-7" is read as the seed's value despite its dash, and "pt_br" comes out in the shipped
        // spelling, "pt-BR".
        var options = Parse("--width", "800", "--height", "600", "--fullscreen", "--mute", "--seed", "-7", "--settings", "s.json",
            "--scene", "Puzzle", "--quit-after", "2.5", "--screenshot", "a.png", "--trace", "t.jsonl", "--touch", "--lock", "--language", "pt_br", "--languages", "--scenes");
        Assert.Equal(new LaunchOptions
        {
            Width = 800,
            Height = 600,
            Fullscreen = true,
            Mute = true,
            Seed = -7,
            SettingsPath = "s.json",
            Scene = "Puzzle",
            QuitAfterSeconds = 2.5,
            ScreenshotPath = "a.png",
            TracePath = "t.jsonl",
            Touch = true,
            Lock = true,
            Language = "pt-BR",
            ListLanguages = true,
            ListScenes = true,
        }, options);
        // --headless cannot join the long line above, because --screenshot is refused without a
        // window.
        Assert.True(Parse("--headless").Headless);
        Assert.True(Parse("--help").ShowHelp);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Lock_mode_is_on_when_the_flag_or_the_settings_ask_for_it(bool flag, bool setting, bool locked)
    {
        var options = flag ? Parse("--lock", "--scene", "Puzzle") : Parse("--scene", "Puzzle");
        var settings = options.Over(new GameSettings { LockMode = setting, AdsEnabled = false });
        // LockSetUpBy names the flag whenever it was given, even if the settings had already asked
        // for the lock, and is null otherwise. AdsEnabled is set to false to show that a setting
        // without an option on the line passes through Over unchanged.
        Assert.Equal(new GameSettings { LockMode = locked, LockSetUpBy = flag ? "--lock" : null, AdsEnabled = false, FirstScene = "Puzzle" }, settings);
    }

    /// <summary>
    /// The expected text is only the start of the message. A word beginning with two dashes is
    /// never taken as a value, so "--width --mute" lacks one, while "-720" and "-1" are read as
    /// values and then refused. A height of 10 is a whole number but still refused, so there is a
    /// lower limit too. "NaN" needs its own refusal, since .NET parses it as a double.
    /// </summary>
    [Theory]
    [InlineData("unknown option --speed", "--speed")]
    [InlineData("unknown option fast", "fast")]
    [InlineData("--width needs a value", "--width")]
    [InlineData("--width needs a value", "--width", "--mute")]
    [InlineData("--width must be a whole number", "--width", "wide")]
    [InlineData("--height must be a whole number", "--height", "-720")]
    [InlineData("--height must be a whole number", "--height", "10")]
    [InlineData("--seed must be a whole number", "--seed", "1.5")]
    [InlineData("--quit-after must be a number of seconds", "--quit-after", "-1")]
    [InlineData("--quit-after must be a number of seconds", "--quit-after", "NaN")]
    [InlineData("--scene 'Nowhere' is not a scene", "--scene", "Nowhere")]
    [InlineData("--scene 'menu' is not a scene", "--scene", "menu")]
    [InlineData("--language 'fr' is not a shipped language; the languages are en, de, pt-BR, ru", "--language", "fr")]
    [InlineData("--language needs a value", "--language")]
    [InlineData("--screenshot needs a window", "--headless", "--screenshot", "a.png")]
    public void A_bad_argument_is_one_line_naming_it(string expected, params string[] args)
    {
        var error = Assert.Throws<StartupError>(() => Parse(args));
        Assert.StartsWith(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// A null flag means that --language is not given at all. The setting then stands, and an empty
    /// setting stays empty.
    /// </summary>
    [Theory]
    [InlineData(null, "", "")]
    [InlineData("de", "", "de")]
    [InlineData(null, "ru", "ru")]
    [InlineData("de", "ru", "de")]
    public void The_language_flag_rules_over_the_settings(string? flag, string setting, string language)
    {
        var options = flag is null ? Parse() : Parse("--language", flag);
        Assert.Equal(language, options.Over(new GameSettings { Language = setting }).Language);
    }

    [Fact]
    public void Numbers_do_not_depend_on_the_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // German uses the point to group digits, so parsing "0.5" by the current culture would
        // give 5.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(0.5, Parse("--quit-after", "0.5").QuitAfterSeconds);
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even when the assertion
            // fails, or later tests there could inherit it.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}
