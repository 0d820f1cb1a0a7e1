/*
 * Checks where a start-up error ends up: on standard error, in the log file and, on a desktop, in
 * a dialog. Most tests call ErrorLog and ErrorDialog directly with a fixed clock, a string in
 * place of the terminal and a made-up environment, so the machine's own state plays no part. One
 * runs the program itself to show that a bad setting reaches the log. Files go into a temporary
 * folder that Dispose deletes.
 */
namespace Desktop.Tests;

public sealed class ErrorReportTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no test sees another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("error-report-tests").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly DateTimeOffset Noon = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    [Fact]
    public void Lines_pass_on_to_standard_error_and_into_the_log_which_starts_afresh_past_64_KB_keeping_one_before()
    {
        // Neither "state" nor the folder inside it exists yet, so the log has to create both.
        var path = Path.Combine(folder, "state", "toddler-vehicles", "toddler-vehicles.log");
        var terminal = new StringWriter();
        var log = new ErrorLog(path, () => Noon, terminal);

        log.WriteLine("ToddlerVehicles: first");
        Assert.Equal("ToddlerVehicles: first" + Environment.NewLine, terminal.ToString());
        // The terminal gets the bare line with the platform's line end, while the log puts the
        // time in front and ends the line with "\n".
        Assert.Equal("2026-03-01 12:00:00 +00:00 ToddlerVehicles: first\n", File.ReadAllText(path));

        var filler = new string('x', 1000);
        // With its time stamp and line end each filler line takes 1028 bytes. The 50 bytes of the
        // first line and 64 fillers make 65,842, past the limit of 65,536, so the log starts
        // afresh once and the other fillers go into the new file.
        for (var i = 0; i < 70; i++) log.WriteLine(filler);
        log.WriteLine("ToddlerVehicles: last");

        Assert.True(new FileInfo(path + ".1").Length >= 64 * 1024);
        Assert.StartsWith("2026-03-01 12:00:00 +00:00 ToddlerVehicles: first\n", File.ReadAllText(path + ".1"), StringComparison.Ordinal);
        Assert.EndsWith("ToddlerVehicles: last\n", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.True(new FileInfo(path).Length < 64 * 1024);
        Assert.Equal(2, Directory.GetFiles(Path.GetDirectoryName(path)!).Length);
    }

    [Fact]
    public void A_log_that_cannot_be_written_still_passes_every_line_on()
    {
        // An ordinary file stands where the log's folder should be, so creating the folder fails
        // for any user, root included.
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");
        var terminal = new StringWriter();
        var log = new ErrorLog(Path.Combine(blocker, "toddler-vehicles.log"), () => Noon, terminal);

        log.WriteLine("one");
        log.WriteLine("two");

        Assert.Equal($"one{Environment.NewLine}two{Environment.NewLine}", terminal.ToString());
    }

    [Fact]
    public void A_bad_setting_at_start_up_is_in_the_users_log()
    {
        var state = Path.Combine(folder, "state");
        // XDG_STATE_HOME moves the log into the test's folder, and the other variable holds the
        // bad setting.
        var result = ProgramProcess.Run(["--headless", "--quit-after", "1"], new Dictionary<string, string>
        {
            ["XDG_STATE_HOME"] = state,
            ["TODDLER_VEHICLES_AD_FILL_RATE"] = "lots",
        });

        Assert.Equal(2, result.ExitCode);
        var logged = File.ReadAllText(Path.Combine(state, "toddler-vehicles", "toddler-vehicles.log"));
        // The log holds the same line as the error stream, after its time stamp and a space.
        Assert.EndsWith($" {result.Errors.TrimEnd()}\n", logged, StringComparison.Ordinal);
        Assert.Contains("'adFillRate' must be a number from 0 to 1, not 'lots'", logged, StringComparison.Ordinal);
    }

    /// <summary>A start from a menu (standard error not a terminal) that would have opened a window gets a dialog;
    /// a terminal, a headless run, a run that only prints, or the switch that turns dialogs off gets the line alone.</summary>
    [Theory]
    [InlineData("", false, "", true)]
    [InlineData("--width 800", false, "", true)]
    [InlineData("", true, "", false)]
    [InlineData("--headless", false, "", false)]
    [InlineData("--help", false, "", false)]
    [InlineData("--version", false, "", false)]
    [InlineData("--languages", false, "", false)]
    [InlineData("--scenes", false, "", false)]
    [InlineData("", false, "1", false)]
    public void A_start_up_error_opens_a_dialog_only_where_nobody_reads_the_line(string args, bool terminal, string noDialog, bool wanted)
    {
        // The variable is present in every row, so the rows with an empty value also show that
        // empty does not turn dialogs off.
        var environment = new Dictionary<string, string> { ["TODDLER_VEHICLES_NO_DIALOG"] = noDialog };
        Assert.Equal(wanted, ErrorDialog.Wanted(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), environment.GetValueOrDefault, terminal));
    }

    /// <summary>
    /// Each row gives the variables, the installed programs and the first dialog expected. KDE puts
    /// kdialog before zenity, and xmessage is passed over where DISPLAY is missing. Null means that
    /// no dialog is offered.
    /// </summary>
    public static TheoryData<string, string[], string?> Desktops => new()
    {
        { "DISPLAY=:0", ["zenity", "kdialog", "xmessage", "notify-send"], "zenity" },
        { "DISPLAY=:0 XDG_CURRENT_DESKTOP=KDE", ["zenity", "kdialog", "xmessage"], "kdialog" },
        { "WAYLAND_DISPLAY=wayland-0", ["xmessage", "notify-send"], "notify-send" },
        { "DISPLAY=:0", ["xmessage", "notify-send"], "xmessage" },
        { "", ["zenity", "kdialog", "xmessage", "notify-send"], "notify-send" },
        { "DISPLAY=:0", ["notify-send"], "the game's window" },
        { "DISPLAY=:0", [], "the game's window" },
        { "WAYLAND_DISPLAY=wayland-0", [], null },
    };

    [Theory]
    [MemberData(nameof(Desktops))]
    public void A_linux_desktop_gets_the_dialog_it_offers(string variables, string[] installed, string? expected)
    {
        var bin = Directory.CreateDirectory(Path.Combine(folder, "bin")).FullName;
        // Empty files are enough, because the programs are only looked up here and not started.
        foreach (var program in installed) File.WriteAllText(Path.Combine(bin, program), "");
        var environment = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(v => v.Split('=')[0], v => v.Split('=')[1]);
        // With PATH holding this folder alone, programs installed on the test machine cannot
        // change the result.
        environment["PATH"] = bin;

        var dialog = ErrorDialog.LinuxDialogs("the settings are wrong", environment.GetValueOrDefault).FirstOrDefault();

        // A dialog without a program is the one the game draws itself, which the table calls "the
        // game's window".
        Assert.Equal(expected, dialog is null ? null : dialog.Program ?? "the game's window");
        if (dialog?.Program is not null) Assert.Contains("the settings are wrong", dialog.Arguments);
    }

    [Fact]
    public void The_plain_dialog_gets_lines_broken_at_words_and_an_overlong_word_inside_it()
    {
        var text = ErrorDialog.Wrapped("could not start:\n\n" + string.Join(' ', Enumerable.Repeat("word", 30)) + "\n\nin /home/someone/.local/state/log", columns: 20);

        Assert.All(text.Split('\n'), line => Assert.True(line.Length <= 20, line));
        // Four words and their spaces take 19 columns, and a fifth would make 24. The 38
        // characters are 18 for the heading and its blank line, 19 for the words and 1 for the
        // line break.
        Assert.Equal("could not start:\n\nword word word word\n", text[..38]);
        // "/home/someone/.local" is exactly 20 characters, so the path is cut there and goes on in
        // the next line.
        Assert.EndsWith("\n\nin\n/home/someone/.local\n/state/log", text, StringComparison.Ordinal);
    }
}
