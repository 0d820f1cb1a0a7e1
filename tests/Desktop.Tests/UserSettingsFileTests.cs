/*
 * Checks how the parent's saved settings are read, laid over the program's own, and written back.
 * Tests put a file at UserPath, or let Save create it, then call Over to get the merged settings
 * and Save to write a change, and look at the file's text and the collected report lines. Where it
 * matters what the session began with, StartedWith is set between Over and Save, because Save
 * compares against it. Bad input and failed writes must end in a report line and usable settings,
 * not an exception.
 */
using Desktop;
using Game.App;
using Game.Levels;

namespace Desktop.Tests;

public sealed class UserSettingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so neither the folder nor the
    /// list of reports is shared between cases.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("user-settings-tests").FullName;
    private readonly List<string> reports = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Lies two folders below the temporary one, and neither exists at first, so a test that saves
    /// without creating them also checks that Save makes them.
    /// </summary>
    private string UserPath => Path.Combine(folder, "config", "toddler-vehicles", UserSettingsFile.FileName);

    /// <summary>
    /// Each call gives an object that has read nothing yet, so calling it again after a save stands
    /// for the next start of the game. The report lines of them all gather in the one list.
    /// </summary>
    private UserSettingsFile User(string? path = null) => new(path ?? UserPath, reports.Add);

    [Fact]
    public void Parent_settings_round_trip_through_a_new_folder_leaving_no_temporary_file()
    {
        var chosen = new GameSettings { VoiceVolume = 0.3, EffectsVolume = 0.7, Mute = true, AdsEnabled = false, PlayTimeLimitMinutes = 20, LockMode = true, Language = "ru", Level = LevelChoice.Grows };
        User().Save(chosen);

        // Read through a second object, so the values must have come back from the disk and not
        // from the memory of the one that saved them.
        Assert.Equal(chosen, User().Over(new GameSettings()));
        // A full listing of the folder, so a temporary file left beside the settings would fail
        // here.
        Assert.Equal([UserSettingsFile.FileName], Directory.GetFiles(Path.GetDirectoryName(UserPath)!).Select(Path.GetFileName));
        Assert.Empty(reports);
    }

    [Fact]
    public void Only_what_the_parent_changed_is_written_and_the_users_other_values_are_kept()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(UserPath)!);
        File.WriteAllText(UserPath, """{ "voiceVolume": 0.5 }""");
        var user = User();
        // Lock and mute stand for values that came from somewhere other than the user's file,
        // which holds the voice volume alone.
        var started = user.Over(new GameSettings()) with { LockMode = true, Mute = true };
        // Must be set before Save: the difference from this is what gets written. Lock and mute
        // are the same on both sides and stay out of the file, while the effects volume differs
        // and goes in.
        user.StartedWith = started;
        user.Save(started with { EffectsVolume = 0.2 });

        var text = File.ReadAllText(UserPath);
        Assert.Contains("\"effectsVolume\": 0.2", text);
        Assert.Contains("\"voiceVolume\": 0.5", text);
        Assert.DoesNotContain("lock", text);
        Assert.DoesNotContain("mute", text);
    }

    [Fact]
    public void A_language_this_version_does_not_ship_is_passed_over_with_one_line_and_the_other_settings_hold()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(UserPath)!);
        File.WriteAllText(UserPath, """{ "language": "tlh", "playTimeLimitMinutes": 20, "adsEnabled": false }""");
        var user = User();

        var settings = user.Over(new GameSettings { Language = "de" });

        // Only the language falls back, to the "de" of the settings underneath; the time limit and
        // the adverts switch from the same file still apply.
        Assert.Equal(new GameSettings { Language = "de", PlayTimeLimitMinutes = 20, AdsEnabled = false }, settings);
        Assert.Single(reports, line => line.StartsWith("warning: ", StringComparison.Ordinal) && line.Contains("\"tlh\"", StringComparison.Ordinal));
        user.StartedWith = settings;
        user.Save(settings with { Mute = true });
        // The language in use was "de" both at the start and at the save, so it counts as
        // unchanged and the user's own "tlh" stays in the file.
        Assert.Contains("\"language\": \"tlh\"", File.ReadAllText(UserPath));
    }

    [Fact]
    public void The_users_file_cannot_switch_off_a_lock_the_program_was_packaged_with()
    {
        var user = User();
        user.Save(new GameSettings { LockMode = false });
        Assert.True(user.Over(new GameSettings { LockMode = true }).LockMode);
        // Over settings without a lock the same file gives no lock, so the true above came from
        // the program's settings and not from the file.
        Assert.True(User().Over(new GameSettings()) is { LockMode: false });
    }

    /// <summary>A lock set up with the program (its file, the environment, the command line) is fixed and named
    /// where it comes from, and the user's file never undoes it; one the parent switched on in the game stays theirs to
    /// switch off there.</summary>
    [Theory]
    [InlineData("settings.json", "settings.json")]
    [InlineData("environment", "TODDLER_VEHICLES_LOCK")]
    [InlineData("command line", "--lock")]
    [InlineData("parent settings", null)]
    public void A_lock_names_where_it_was_set_up_unless_the_parent_set_it_in_the_game(string setUp, string? shownAs)
    {
        var program = Path.Combine(folder, "settings.json");
        File.WriteAllText(program, setUp == "settings.json" ? """{ "lock": true }""" : "{}");
        var variables = new Dictionary<string, string>();
        if (setUp == "environment") variables["TODDLER_VEHICLES_LOCK"] = "true";
        // Saved before the start under test, so the lock is already in the user's file when that
        // start reads it.
        if (setUp == "parent settings") User().Save(new GameSettings { LockMode = true });
        var options = setUp == "command line" ? CommandLine.Parse(["--lock"], ["Menu"]) : new LaunchOptions();
        // The order of a real start: the loader takes the program's file, the variables and the
        // user's file, and the command line goes over the result. A variable that is not in the
        // dictionary reads as null.
        GameSettings Start(UserSettingsFile user) => options.Over(SettingsLoader.Load(program, required: true, variables.GetValueOrDefault, user));

        var user = User();
        var started = Start(user);
        user.StartedWith = started;
        // Changes something other than the lock, to see whether the save carries the lock into the
        // user's file along with it.
        user.Save(started with { Mute = true });

        Assert.Equal((true, shownAs), (started.LockMode, started.LockSetUpBy));
        // The file holds the lock only in the "parent settings" case. With "environment", for
        // example, the lock was on in StartedWith too, so it is no change and is not written;
        // otherwise it would outlive the variable that set it.
        Assert.Equal(shownAs is null, File.ReadAllText(UserPath).Contains("\"lock\": true", StringComparison.Ordinal));
        // Started again after the save: the lock must still be on and still carry the same source,
        // so the save has not turned a packaged lock into a parent's one or the reverse.
        Assert.Equal((true, shownAs), (Start(User()).LockMode, Start(User()).LockSetUpBy));
    }

    /// <summary>
    /// Text cut short, a root that is not an object, a volume of 3, a limit of 15 minutes, and two
    /// keys the user's file may not hold. One bad entry is enough for the whole file to be passed
    /// over.
    /// </summary>
    [Theory]
    [InlineData("{ \"voiceVolume\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"voiceVolume\": 3 }")]
    [InlineData("{ \"playTimeLimitMinutes\": 15 }")]
    [InlineData("{ \"appStorePage\": \"https://example.org/\" }")]
    [InlineData("{ \"noSuchKey\": true }")]
    public void A_corrupt_file_is_reported_in_one_line_and_left_as_it_is_and_the_game_starts_on_the_defaults(string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(UserPath)!);
        File.WriteAllText(UserPath, text);
        var program = new GameSettings { VoiceVolume = 0.8 };

        var user = User();
        Assert.Equal(program, user.Over(program));
        var line = Assert.Single(reports);
        Assert.Contains(UserPath, line);
        Assert.DoesNotContain('\n', line);
        // Reading alone does not touch the file, so a parent who made a typing mistake can still
        // mend it.
        Assert.Equal(text, File.ReadAllText(UserPath));

        user.Save(program with { Mute = true });
        // The first save moves the rejected text aside under a new name before a good file takes
        // its place, so nothing the user wrote is lost.
        Assert.Equal(text, File.ReadAllText(UserPath + ".unreadable"));
        Assert.True(User().Over(new GameSettings()).Mute);
    }

    [Fact]
    public void A_device_or_a_folder_in_place_of_the_file_is_reported_in_one_line_and_skipped()
    {
        // Creates a folder at the very path where the file belongs, along with its parents.
        Directory.CreateDirectory(UserPath);
        var user = User();
        Assert.Equal(new GameSettings(), user.Over(new GameSettings()));
        Assert.Contains($"{UserPath}: settings file could not be read (it is a folder)", Assert.Single(reports));
        user.Save(new GameSettings { Mute = true });
        Assert.StartsWith("warning:", reports[^1]);
        Assert.True(Directory.Exists(UserPath));

        if (OperatingSystem.IsWindows()) return;
        // Not recursive, so this throws unless the folder is empty, which also shows that the
        // failed save left nothing inside it.
        Directory.Delete(UserPath);
        // This device yields zeros without end, so code that read it to the end would hang the
        // test; it has to be recognised before reading.
        File.CreateSymbolicLink(UserPath, "/dev/zero");
        Assert.Equal(new GameSettings(), User().Over(new GameSettings()));
        // One line each for reading the folder, the failed save and reading the device.
        Assert.Equal(3, reports.Count);
    }

    [Theory]
    [InlineData("no space left", false)]
    [InlineData("the folder vanishing", false)]
    [InlineData("the rename refused", false)]
    [InlineData("the rename refused", true)]
    public void A_save_that_fails_half_way_leaves_the_previous_file_byte_for_byte_and_reports_one_line(string fault, bool previousUnreadable)
    {
        // The first fault needs /dev/full, a device that Linux provides.
        if (!OperatingSystem.IsLinux()) return;
        var settingsFolder = Path.GetDirectoryName(UserPath)!;
        // Where the previous file is to be found after the save; only the vanishing folder changes
        // it.
        var kept = UserPath;
        Directory.CreateDirectory(settingsFolder);
        if (previousUnreadable) File.WriteAllText(UserPath, "{ \"voiceVolume\": ");
        else User().Save(new GameSettings { VoiceVolume = 0.4 });
        var before = File.ReadAllBytes(UserPath);
        Action<string, string>? replace = null;
        switch (fault)
        {
            case "no space left":
                // Every write to /dev/full fails for lack of space, so a link to it under the
                // temporary file's name makes the write fail before any rename.
                File.CreateSymbolicLink(UserPath + ".tmp", "/dev/full");
                break;
            case "the folder vanishing":
                // Taken away whole, as a removed drive or another program would, between the write and the rename.
                kept = Path.Combine(folder, "moved", UserSettingsFile.FileName);
                replace = (from, to) =>
                {
                    Directory.Move(settingsFolder, Path.GetDirectoryName(kept)!);
                    // Fails because both paths went away with the folder moved the line before.
                    File.Move(from, to, overwrite: true);
                };
                break;
            case "the rename refused":
                replace = (_, to) => throw new UnauthorizedAccessException($"Access to the path '{to}' is denied.");
                break;
        }
        var user = new UserSettingsFile(UserPath, reports.Add, replace);
        // In the last case this read reports the broken previous file, so the list is cleared
        // afterwards and only the save's own line is counted.
        user.Over(new GameSettings());
        reports.Clear();

        user.Save(new GameSettings { VoiceVolume = 0.9 });

        Assert.StartsWith("warning: the parent settings could not be saved", Assert.Single(reports));
        Assert.Equal(before, File.ReadAllBytes(kept));
        // No temporary file may remain, not even the link to /dev/full. A copy set aside as
        // unreadable is allowed, and the vanished folder is left out because it is no longer there
        // to list.
        if (fault != "the folder vanishing") Assert.Equal([UserSettingsFile.FileName], Directory.GetFiles(settingsFolder).Select(Path.GetFileName).Where(n => !n!.EndsWith(".unreadable", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unwritable_folder_is_a_warning_once_a_run_not_a_crash()
    {
        var blocker = Path.Combine(folder, "config");
        // A plain file called "config" blocks the creation of any folder beneath it, which works
        // even for a user whom permissions would not stop.
        File.WriteAllText(blocker, "a file where the folder should be");
        var user = User();
        user.Save(new GameSettings { Mute = true });
        user.Save(new GameSettings { Mute = false });

        // Two saves failed through the same object, yet there is one line: the second failure is
        // silent.
        var line = Assert.Single(reports);
        Assert.StartsWith("warning:", line);
        Assert.Contains(UserPath, line);
    }

    [Theory]
    [InlineData("/xdg", "/xdg/toddler-vehicles/settings.json")]
    [InlineData("relative/config", "/home/kid/.config/toddler-vehicles/settings.json")]
    [InlineData(null, "/home/kid/.config/toddler-vehicles/settings.json")]
    public void On_linux_the_file_lives_in_the_xdg_config_folder(string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var variables = new Dictionary<string, string?> { ["HOME"] = "/home/kid", ["XDG_CONFIG_HOME"] = xdg };
        Assert.Equal(expected, UserSettingsFile.DefaultPath(variables.GetValueOrDefault));
    }
}
