/*
 * Runs the program as its user would and judges it only by its exit code and error stream. Cases
 * holds one command per fault, which the test splits into arguments and environment variables
 * before starting the program. The broken-install test instead starts a copy of the program whose
 * assets folder it has damaged. Both work in a temporary folder that the constructor fills and
 * Dispose deletes.
 */
namespace Desktop.Tests;

/// <summary>Faults a parent or packager can cause from outside: each ends as one line on the error stream, with exit
/// code 2 when the run cannot start, or 0 when the game plays on.</summary>
public sealed class FaultTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fault-tests").FullName;

    public FaultTests()
    {
        // The braces make it two bytes longer than the limit. It is valid JSON, so only its size
        // can be the reason for refusing it.
        File.WriteAllText(Path.Combine(folder, "huge.json"), "{" + new string(' ', SettingsFile.MaxBytes) + "}");
        // The name ends in .png and so passes the check on names, leaving the attempt to write as
        // the step that fails.
        Directory.CreateDirectory(Path.Combine(folder, "folder.png"));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A word with an equals sign is an environment variable and every other word an argument.
    /// {folder} stands for the test's own folder, which this static table cannot know. Words are
    /// parted at single spaces, so no argument may contain a space or an equals sign.
    /// </summary>
    public static TheoryData<string, string, int, string> Cases => new()
    {
        { "settings that are a device", "--headless --quit-after 1 --settings /dev/zero", 2, "/dev/zero: settings must be an ordinary file" },
        { "settings larger than a megabyte", "--headless --quit-after 1 --settings {folder}/huge.json", 2, "huge.json: settings file is larger than 1 MB" },
        { "a screenshot in a missing folder", "--quit-after 1 --screenshot {folder}/none/shot.png", 2, "--screenshot {folder}/none/shot.png: cannot write the file" },
        { "a screenshot that is a folder", "--quit-after 1 --screenshot {folder}/folder.png", 2, "--screenshot {folder}/folder.png: cannot write the file" },
        { "a screenshot not named as a PNG", "--quit-after 1 --screenshot {folder}/shot.jpg", 2, "the name must end in .png" },
        { "a trace on a full disk", "--headless --quit-after 3 --trace /dev/full", 0, "--trace /dev/full: cannot write any more" },
        { "a start-up scene asked for", "--headless --quit-after 1 --scene Boot", 2, "--scene 'Boot' is not a scene that can be opened; the scenes are Menu, Puzzle, " },
        { "no display", "--quit-after 1 DISPLAY=", 2, "no display: DISPLAY is not set" },
        { "a display that is not there", "--quit-after 1 DISPLAY=:4711", 2, "the display :4711 cannot be opened" },
        { "a language not shipped", "--headless --quit-after 1 --language xx", 2, "--language 'xx' is not a shipped language; the languages are en" },
        { "a language variable not shipped", "--headless --quit-after 1 TODDLER_VEHICLES_LANGUAGE=xx", 2, "environment variable TODDLER_VEHICLES_LANGUAGE: key 'language' must be one of en" },
        { "a misspelt setting variable", "--headless --quit-after 1 TODDLER_VEHICLES_ADS_ENABLE=false", 0, "TODDLER_VEHICLES_ADS_ENABLE is not a setting" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fault_ends_as_one_line(string fault, string command, int exitCode, string line)
    {
        var words = command.Replace("{folder}", folder, StringComparison.Ordinal).Split(' ');
        // "DISPLAY=" splits into the name and an empty string, so the variable is passed on as
        // empty.
        var variables = words.Where(w => w.Contains('=', StringComparison.Ordinal)).ToDictionary(w => w.Split('=')[0], w => w.Split('=')[1]);
        var result = ProgramProcess.Run([.. words.Where(w => !w.Contains('=', StringComparison.Ordinal))], variables);

        // Assert.True is used for its message: a failure then shows which fault it was and what
        // the program wrote.
        Assert.True(exitCode == result.ExitCode, $"{fault}: exit code {result.ExitCode}, errors: {result.Errors}");
        var errors = result.Errors.TrimEnd('\n');
        // Line ends at the close are trimmed first, so any "\n" still left means a second line.
        Assert.DoesNotContain('\n', errors);
        Assert.Contains(line.Replace("{folder}", folder, StringComparison.Ordinal), errors, StringComparison.Ordinal);
    }

    /// <summary>A copy of the program with its assets folder missing, emptied, or with what every screen needs
    /// unreadable (a folder in place of a file, which no user, root included, can read as one).</summary>
    [Theory]
    [InlineData("missing", "the game's pictures and sounds are missing; reinstall the game")]
    [InlineData("emptied", "the game's pictures and sounds are incomplete (languages/en.json is missing); reinstall the game")]
    [InlineData("unreadable", "the game's pictures and sounds cannot be read (")]
    public void A_broken_install_ends_as_one_line_naming_the_assets_folder(string breakage, string line)
    {
        var program = Directory.CreateDirectory(Path.Combine(folder, "program")).FullName;
        // GetFiles does not enter subfolders, so the copy starts without assets, which is already
        // the "missing" case.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory)) File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
        var assets = Path.Combine(program, "assets");
        if (breakage != "missing") Directory.CreateDirectory(assets);
        // The path exists but is a folder, so the program gets past the check for a missing file
        // and fails on reading it.
        if (breakage == "unreadable") Directory.CreateDirectory(Path.Combine(assets, "languages", "en.json"));

        // programFolder starts the damaged copy in place of the usual program.
        var result = ProgramProcess.Run(["--headless", "--quit-after", "1"], programFolder: program);

        Assert.Equal(2, result.ExitCode);
        // The line must name the copy's assets folder in full. For "unreadable" the expected text
        // stops at the opening bracket, so the reason inside it is not checked.
        Assert.StartsWith($"ToddlerVehicles: {assets}: {line}", result.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', result.Errors.TrimEnd('\n'));
    }
}
