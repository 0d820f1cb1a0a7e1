/*
 * Turns the argument list into one LaunchOptions record. Parse walks the list from left to right
 * and, for each flag, replaces the record with a copy that has one property changed. A flag that
 * takes a value pulls the next argument through the local Value, and numbers, languages and scenes
 * then pass through a checker such as Size or SceneName, which returns the accepted value or
 * throws. Parse itself prints nothing and ends nothing: it returns the record or throws a
 * StartupError, which Main turns into a message and an exit code.
 */
using System.Globalization;
using Game.Languages;

namespace Desktop;

/// <summary>Reads the program's arguments; any mistake is a <see cref="StartupError"/> naming the argument.</summary>
public static class CommandLine
{
    /// <summary>
    /// Main prints this text as it stands, and nothing ties it to the switch in Parse, so a new
    /// option has to be added in both places. The default size is also written out by hand and has
    /// to match LaunchOptions.DefaultWidth and DefaultHeight. The indentation of the closing quotes
    /// is cut from each line, so no line of text may start further left than they do.
    /// </summary>
    public const string Help = """
        Usage: toddler-vehicles [options]

        A game about vehicles for toddlers: shadow puzzles, sorting shelves, a learn board and mini-games.

        Options:
          --help                 print this text and exit
          --version              print the version and exit
          --width W --height H   size of the window in pixels (default 1280 x 720); the game view keeps a
                                 landscape shape inside it
          --fullscreen           start in borderless fullscreen (F11 toggles it)
          --mute                 play no sound
          --seed N               seed every random draw, for reproducible runs
          --settings PATH        read settings from PATH instead of settings.json beside the program
          --scene NAME           after start-up, load the scene NAME instead of "Menu" (see --scenes)
          --quit-after S         quit after S seconds of game time
          --screenshot PATH      write the last frame as a PNG picture at exit
          --headless             run without a window or sound, at fixed 1/60 s steps as fast as possible
          --trace PATH           write scene, object, sound and log events as JSON lines to PATH
          --touch                behave as a touch device: the mouse acts as one finger
          --lock                 lock mode: fullscreen, the keyboard held by the game, only an adult can leave
          --language CODE        speak and show the language CODE (default: the system's; see --languages)
          --languages            print the shipped languages, one a line: code, own name, voice; and exit
          --scenes               print the scenes --scene opens, one a line: name and, for a game, its menu
                                 button; and exit

        Keys:
          Escape                 opens and closes the quit dialog (the back key)
          F11                    switches between a window and the full screen (not in lock mode)
          a letter               brings up a vehicle whose name starts with it, which says its name
          any other key          does nothing harmful; in lock mode every key stays with the game

        Settings files:
          settings.json          beside the program (on Debian /etc/toddler-vehicles/settings.json, in a macOS
                                 app Contents/Resources): the store pages, the ads, lock mode, the parent gate
                                 and the parent settings; --settings PATH reads another file instead
          per user               what a parent changes in the game, laid over the program's file:
                                 $XDG_CONFIG_HOME/toddler-vehicles/settings.json (else ~/.config/...) on Linux,
                                 %APPDATA%\ToddlerVehicles\settings.json on Windows,
                                 ~/Library/Application Support/ToddlerVehicles/settings.json on macOS
          levels.json            beside the per-user file: where each game stands when levels grow by themselves

        Environment:
          TODDLER_VEHICLES_<KEY>
                                 overrides a setting, for example TODDLER_VEHICLES_ADS_ENABLED=false,
                                 TODDLER_VEHICLES_LOCK=true or TODDLER_VEHICLES_LANGUAGE=de; one that names no
                                 setting draws a warning
          TODDLER_VEHICLES_NO_DIALOG
                                 set to anything: start-up errors go to standard error and the log only,
                                 never to a dialog
          XDG_CONFIG_HOME        moves the per-user settings folder on Linux
          XDG_STATE_HOME         moves the log's folder on Linux
          XDG_DATA_HOME          moves the family's recordings on Linux
          DISPLAY                the X display the window opens on

        Files:
          toddler-vehicles.log   errors and warnings, at most 64 KB (the one before kept as .1), in
                                 $XDG_STATE_HOME/toddler-vehicles/ (else ~/.local/state/toddler-vehicles/) on
                                 Linux, %LOCALAPPDATA%\ToddlerVehicles\ on Windows,
                                 ~/Library/Logs/ToddlerVehicles/ on macOS
          voices/CODE/           the family's own recordings of the names and praise of language CODE, and
                                 files a parent brings (WAV, FLAC, MP3, Ogg Vorbis, named as the clip they
                                 replace), in $XDG_DATA_HOME/toddler-vehicles/ (else ~/.local/share/...) on
                                 Linux, %LOCALAPPDATA%\ToddlerVehicles\ on Windows,
                                 ~/Library/Application Support/ToddlerVehicles/ on macOS
          assets/                the pictures, sounds and font, beside settings.json

        Exit status:
          0                      the game ended
          1                      the screenshot could not be written at the end
          2                      the game could not start: a wrong option, setting or settings file, or no
                                 display with OpenGL; named in one line on standard error, in the log and,
                                 when not started from a terminal, in a dialog
        """;

    /// <summary>
    /// An empty list gives the defaults, and when a flag is repeated the last one wins: "--width
    /// 800 --mute --width 1024" gives width 1024, height 720 and no sound. Asking for help does not
    /// stop the walk, so "--help --nonsense" still throws.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> sceneNames, LanguageSet? languages = null)
    {
        // Main hands in the set it already holds; a caller that leaves it out gets the one from
        // the program's assets, whether or not --language is among the arguments.
        languages ??= LanguageSet.Of(ProgramFolder.Assets);
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Reading a value also moves i onto it, so the loop's own step then lands on the next
            // flag. With "--seed 7 --mute", i is 0 at --seed, becomes 1 here as "7" is returned,
            // and the loop goes on at 2. An arm must therefore call this exactly once for a flag
            // with a value, and not at all for one without.
            string Value()
            {
                // An argument starting with two dashes counts as the next flag, so "--screenshot
                // --mute" is reported as a missing value instead of writing to a file called
                // "--mute". A single dash passes, which is what lets "--seed -5" through.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new StartupError($"{flag} needs a value");
                return args[++i];
            }
            // Only the matching arm runs, so a flag without a value leaves the next argument
            // alone. Names are matched whole and by case, so "--width=800", "--Mute" and a bare
            // word all end in the last arm.
            options = flag switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                "--width" => options with { Width = Size(flag, Value()) },
                "--height" => options with { Height = Size(flag, Value()) },
                "--fullscreen" => options with { Fullscreen = true },
                "--mute" => options with { Mute = true },
                "--seed" => options with { Seed = Seed(flag, Value()) },
                "--settings" => options with { SettingsPath = Value() },
                "--scene" => options with { Scene = SceneName(flag, Value(), sceneNames) },
                "--quit-after" => options with { QuitAfterSeconds = Seconds(flag, Value()) },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--headless" => options with { Headless = true },
                "--trace" => options with { TracePath = Value() },
                "--touch" => options with { Touch = true },
                "--lock" => options with { Lock = true },
                "--language" => options with { Language = LanguageCode(flag, Value(), languages) },
                "--languages" => options with { ListLanguages = true },
                "--scenes" => options with { ListScenes = true },
                _ => throw new StartupError($"unknown option {flag} (see --help)"),
            };
        }
        // Checked after the loop, when both flags are known, so their order does not matter. A
        // headless run draws on NullGraphics and has no picture to save.
        if (options.Headless && options.ScreenshotPath is not null)
            throw new StartupError("--screenshot needs a window; it cannot be combined with --headless");
        return options;
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+800", "1,280" and "800 " are refused, as is a
    /// number too large for an int, all with the same message. Both limits, 64 and 16384, are
    /// themselves allowed.
    /// </summary>
    private static int Size(string flag, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value is >= 64 and <= 16384
            ? value
            : throw new StartupError($"{flag} must be a whole number of pixels from 64 to 16384, not '{text}'");

    /// <summary>
    /// A leading sign is allowed here, so any int will do, negative ones included; spaces and
    /// separators are refused. Without the flag the seed stays null, which is different from a seed
    /// of 0.
    /// </summary>
    private static int Seed(string flag, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new StartupError($"{flag} must be a whole number, not '{text}'");

    /// <summary>
    /// The invariant culture makes "2.5" mean the same on every system, while "2,5" is refused;
    /// "1e2" is read as 100. The finite check is needed because parsing also accepts "Infinity" and
    /// turns a number that is too large into infinity.
    /// </summary>
    private static double Seconds(string flag, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value >= 0
            ? value
            : throw new StartupError($"{flag} must be a number of seconds, 0 or more, not '{text}'");

    /// <summary>
    /// Returns the found language's own Code and not the typed text, so later code sees the code as
    /// the set spells it.
    /// </summary>
    private static string LanguageCode(string flag, string text, LanguageSet languages) =>
        languages.Find(text)?.Code
            ?? throw new StartupError($"{flag} '{text}' is not a shipped language; the languages are {string.Join(", ", languages.Codes)}");

    /// <summary>
    /// The name is checked against the caller's list, so a mistyped scene stops the start with the
    /// valid names instead of failing once the game runs.
    /// </summary>
    private static string SceneName(string flag, string text, IReadOnlyCollection<string> sceneNames) =>
        sceneNames.Contains(text)
            ? text
            : throw new StartupError($"{flag} '{text}' is not a scene that can be opened; the scenes are {string.Join(", ", sceneNames)}");
}
