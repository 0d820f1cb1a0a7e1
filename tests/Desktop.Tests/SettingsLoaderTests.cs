/*
 * Checks how settings are put together from the defaults, a JSON file, environment variables, the
 * parent's saved choices and the command line, and how bad input is refused. Most tests write a
 * file with File(), fill the variables dictionary if they need it, then call Load() or Fails().
 * The language test goes through SettingsLoader.ForRun instead, which also takes the user's file
 * and the launch options. Files live in a temporary folder that Dispose deletes.
 */
using Desktop;
using Game.App;
using Game.Levels;

namespace Desktop.Tests;

public sealed class SettingsLoaderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("settings-tests").FullName;
    /// <summary>
    /// Stands in for the process environment, so variables set on the machine running the tests
    /// cannot change a result. A test must fill it before it loads.
    /// </summary>
    private readonly Dictionary<string, string> variables = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Writes the text as settings.json in the test's folder and returns the path; a second call in
    /// one test would overwrite the first file. The name hides System.IO.File, which is why this
    /// class spells that one out in full.
    /// </summary>
    private string File(string json)
    {
        var path = Path.Combine(folder, "settings.json");
        System.IO.File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// A name missing from the dictionary comes back from GetValueOrDefault as null, which is how
    /// the loader sees a variable that is not set.
    /// </summary>
    private GameSettings Load(string path, bool required = true) => SettingsLoader.Load(path, required, variables.GetValueOrDefault);

    /// <summary>
    /// Loads the path as a required file, expects a StartupError and returns it for closer checks.
    /// Each failure that passes through here must also keep its message to one line.
    /// </summary>
    private StartupError Fails(string path)
    {
        var error = Assert.Throws<StartupError>(() => Load(path));
        Assert.DoesNotContain('\n', error.Message);
        return error;
    }

    [Fact]
    public void A_missing_default_file_means_the_defaults_but_a_named_one_is_an_error()
    {
        var missing = Path.Combine(folder, "none.json");
        // The same missing path is loaded twice, and only the required flag decides between plain
        // defaults and an error.
        Assert.Equal(new GameSettings(), Load(missing, required: false));
        Assert.Contains("none.json: settings file not found", Fails(missing).Message);
    }

    [Fact]
    public void The_shipped_file_holds_every_key_with_the_defaults()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, SettingsLoader.DefaultFileName);
        Assert.Equal(new GameSettings(), Load(shipped));
        var text = System.IO.File.ReadAllText(shipped);
        // Equality with the defaults cannot notice a key left out of the file, because that key
        // would simply keep its default. The text is therefore searched for each quoted name.
        Assert.All(SettingKey.All, key => Assert.Contains($"\"{key.Name}\"", text));
    }

    [Fact]
    public void File_values_replace_the_defaults_and_variables_replace_the_file()
    {
        var path = File("""
            {
              // comments are allowed
              "appStorePage": "http://example.org/app",
              "adsEnabled": false,
              "adFillRate": 0.25,
              "adBannerUnitId": "from-file",
              "lock": true,
            }
            """);
        // Three keys are in both places and the variable wins: the banner id, adsEnabled (false
        // becomes true, from TRUE in capitals) and lock (true becomes false). adFillRate has no
        // variable and keeps the file's 0.25.
        variables["TODDLER_VEHICLES_AD_BANNER_UNIT_ID"] = "from-variable";
        variables["TODDLER_VEHICLES_ADS_ENABLED"] = "TRUE";
        variables["TODDLER_VEHICLES_AD_LATENCY_SECONDS"] = "1.5";
        variables["TODDLER_VEHICLES_DEVELOPER_STORE_PAGE"] = "https://example.org/dev";
        variables["TODDLER_VEHICLES_LOCK"] = "false";
        variables["TODDLER_VEHICLES_LEVEL"] = "bigger";
        // Lock is not listed because the variable's false is expected to equal its default. The
        // load also proves that the comment and the trailing comma in the file are accepted.
        Assert.Equal(new GameSettings
        {
            Level = LevelChoice.Bigger,
            AppStorePage = "http://example.org/app",
            DeveloperStorePage = "https://example.org/dev",
            AdsEnabled = true,
            AdFillRate = 0.25,
            AdBannerUnitId = "from-variable",
            AdLatencySeconds = 1.5,
        }, Load(path));
    }

    [Theory]
    [InlineData("""{ "adsEnabled": "yes" }""", "key 'adsEnabled' must be true or false")]
    [InlineData("""{ "adFillRate": 1.5 }""", "key 'adFillRate' must be a number from 0 to 1")]
    [InlineData("""{ "adLatencySeconds": "0.3" }""", "key 'adLatencySeconds' must be a number")]
    [InlineData("""{ "adAppId": "" }""", "key 'adAppId' must be a text that is not empty")]
    [InlineData("""{ "adAppId": 12 }""", "key 'adAppId' must be a text")]
    [InlineData("""{ "appStorePage": "play.example.org/app" }""", "key 'appStorePage' must be an absolute http or https address")]
    [InlineData("""{ "developerStorePage": "ftp://example.org/dev" }""", "key 'developerStorePage' must be an absolute http or https address")]
    [InlineData("""{ "developerStorePage": "javascript:alert(1)" }""", "key 'developerStorePage' must be an absolute http or https address")]
    [InlineData("""{ "adsEnabeld": true }""", "unknown key 'adsEnabeld'")]
    [InlineData("""{ "language": "xx" }""", "key 'language' must be one of en")]
    [InlineData("""{ "level": "As made" }""", "key 'level' must be one of little, made, big, bigger, grows, not \"As made\"")]
    [InlineData("""{ "adsEnabled": true, "adFillRate": 0.5 "adAppId": "x" }""", "not valid JSON at line 1, at or after key 'adFillRate'")]
    [InlineData("{\n  \"adAppId\": \"x\",\n  \"adsEnabled\": tru\n}", "not valid JSON at line 3, at or after key 'adsEnabled'")]
    [InlineData("""[ "adsEnabled" ]""", "settings must be one JSON object")]
    public void A_bad_file_stops_with_one_line_naming_the_file_and_the_key(string json, string expected)
    {
        var path = File(json);
        var message = Fails(path).Message;
        Assert.StartsWith(path + ": ", message);
        Assert.Contains(expected, message);
    }

    [Theory]
    [InlineData("TODDLER_VEHICLES_ADS_ENABLED", "no", "key 'adsEnabled' must be true or false")]
    [InlineData("TODDLER_VEHICLES_LOCK", "1", "key 'lock' must be true or false")]
    [InlineData("TODDLER_VEHICLES_AD_FILL_RATE", "0,5", "key 'adFillRate' must be a number from 0 to 1")]
    [InlineData("TODDLER_VEHICLES_LEVEL", "3", "key 'level' must be one of little, made, big, bigger, grows, not '3'")]
    [InlineData("TODDLER_VEHICLES_APP_STORE_PAGE", "/relative", "key 'appStorePage' must be an absolute http or https address")]
    public void A_bad_variable_stops_with_one_line_naming_the_variable_and_the_key(string variable, string value, string expected)
    {
        variables[variable] = value;
        // The file is an empty object, so the variable is the only thing that can fail, and the
        // message must start with its name instead of the file's path.
        var message = Fails(File("{}")).Message;
        Assert.StartsWith($"environment variable {variable}: ", message);
        Assert.Contains(expected, message);
    }

    /// <summary>Who chose a language: the program's file, the parent in the game (the user's file), the command line;
    /// "" for nobody, so the system's LANG speaks.</summary>
    [Theory]
    [InlineData("", "", null, "de_DE.UTF-8", "de")]
    [InlineData("", "ru", null, "de_DE.UTF-8", "ru")]
    [InlineData("", "en", null, "de_DE.UTF-8", "en")]
    [InlineData("ru", "", null, "de_DE.UTF-8", "ru")]
    [InlineData("de", "ru", null, "pt_BR.UTF-8", "ru")]
    [InlineData("", "ru", "de", "pt_BR.UTF-8", "de")]
    public void The_system_language_speaks_only_where_nobody_chose_one(string program, string parent, string? commandLine, string lang, string expected)
    {
        var path = File($$"""{ "language": "{{program}}" }""");
        var user = new UserSettingsFile(Path.Combine(folder, "user.json"), _ => { });
        // When the parent chose nothing, user.json is never written, and ForRun has to cope with a
        // user file that does not exist.
        if (parent.Length > 0) user.Save(new GameSettings { Language = parent });
        variables["LANG"] = lang;
        var options = commandLine is null ? new LaunchOptions() : CommandLine.Parse(["--language", commandLine], ["Menu"]);

        // The later chooser wins: program de with parent ru gives ru, and parent ru with command
        // line de gives de. A parent's en also holds against a German LANG, so choosing English is
        // not mistaken for choosing nothing.
        var settings = SettingsLoader.ForRun(options, path, variables.GetValueOrDefault, user, Game.Languages.LanguageSet.Of(ProgramFolder.Assets));

        Assert.Equal(expected, settings.Language);
    }

    [Fact]
    public void A_bad_setting_in_a_linked_file_names_the_file_behind_the_link_which_is_the_one_to_edit()
    {
        // Creating a symbolic link on Windows usually needs extra rights, so there the test
        // returns early and counts as passed.
        if (OperatingSystem.IsWindows()) return;
        var etc = Directory.CreateDirectory(Path.Combine(folder, "etc", "toddler-vehicles")).FullName;
        var edited = Path.Combine(etc, "settings.json");
        System.IO.File.WriteAllText(edited, """{ "adFillRate": 2 }""");
        var link = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "usr-lib")).FullName, "settings.json");
        System.IO.File.CreateSymbolicLink(link, edited);

        // The load is given the link's path, yet the message must start with the path of the file
        // it points to.
        Assert.StartsWith(edited + ": key 'adFillRate'", Fails(link).Message);
    }
}
