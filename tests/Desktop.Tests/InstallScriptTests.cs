/*
 * Runs the Linux install script with sh and inspects the files it leaves. Each test builds a small
 * published folder, installs from it with XDG_DATA_HOME pointing into a temporary folder, and
 * reads the exit code, the error text or the installed files. Together they cover the menu entry,
 * an upgrade, uninstalling and the refusal of programs for other systems. Dispose deletes the
 * temporary folder, so the user's own data folder is not used.
 */
using System.Diagnostics;
using System.Text;

namespace Desktop.Tests;

/// <summary>
/// The tests need sh, /bin/true and Unix file modes.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class InstallScriptTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("install-tests").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Script() => Path.Combine(PlayKit.RepositoryRoot.Folder, "packaging", "linux", "install.sh");

    private static (int ExitCode, string Errors) Install(string published, string data)
    {
        // The arguments go to sh as a list, not as one command line, so spaces and quotes in a
        // path need no escaping here.
        var info = new ProcessStartInfo("sh", [Script(), published]) { RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["XDG_DATA_HOME"] = data;
        using var install = Process.Start(info)!;
        var errors = install.StandardError.ReadToEnd();
        install.WaitForExit();
        return (install.ExitCode, errors);
    }

    /// <summary>An Exec value as the desktop reads it: the string escapes first, then the quoting of one argument.</summary>
    private static string ExecArgument(string value)
    {
        // Each pair of backslashes becomes one. A dollar sign written as \\$ is thus \$ after this
        // step and $ after the loop, and a real backslash takes four in the file.
        var unescaped = value.Replace(@"\\", "\u0001", StringComparison.Ordinal).Replace("\u0001", @"\", StringComparison.Ordinal);
        Assert.StartsWith("\"", unescaped, StringComparison.Ordinal);
        Assert.EndsWith("\"", unescaped, StringComparison.Ordinal);
        var argument = new StringBuilder();
        // The loop runs between the outer quotes, which the two assertions above have confirmed.
        for (var i = 1; i < unescaped.Length - 1; i++)
        {
            var c = unescaped[i];
            // A backslash gives way to the character after it, taken as it stands. A percent sign
            // must be doubled and counts once, and a bare quote, backtick or dollar sign fails the
            // test.
            if (c == '\\') c = unescaped[++i];
            else if (c == '%') Assert.Equal('%', unescaped[++i]);
            else Assert.DoesNotContain(c, "\"`$");
            argument.Append(c);
        }
        return argument.ToString();
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("Tom & Jerry's")]
    [InlineData("quote \" back\\slash $HOME `tick` 100% |pipe|")]
    public void The_menu_entry_starts_the_installed_program_whatever_characters_its_folder_has(string name)
    {
        var published = Directory.CreateDirectory(Path.Combine(folder, "published")).FullName;
        Directory.CreateDirectory(Path.Combine(published, "assets"));
        File.WriteAllText(Path.Combine(published, "assets", "icon.png"), "");
        // The script installs only a program built for this machine; any of the machine's own will do.
        File.Copy("/bin/true", Path.Combine(published, "ToddlerVehicles"));
        File.SetUnixFileMode(Path.Combine(published, "ToddlerVehicles"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The data folder itself carries the awkward name, so its characters end up in the path of
        // the installed program.
        var data = Path.Combine(folder, name);
        var (exitCode, errors) = Install(published, data);
        Assert.True(exitCode == 0, errors);

        var entry = File.ReadAllLines(Path.Combine(data, "applications", "toddler-vehicles.desktop"));
        var program = Path.Combine(data, "toddler-vehicles", "ToddlerVehicles");
        // Single fails if the entry has no Exec line or more than one, and [5..] cuts off "Exec=".
        Assert.Equal(program, ExecArgument(entry.Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))[5..]));
        // TryExec holds a plain path, so only the string escapes are undone, with no quotes to
        // strip.
        Assert.Equal(program, entry.Single(l => l.StartsWith("TryExec=", StringComparison.Ordinal))[8..].Replace(@"\\", @"\", StringComparison.Ordinal));
        Assert.True(File.Exists(program));
        Assert.Contains("Name=Toddler Vehicles", entry);
    }

    /// <summary>
    /// Builds a folder to install from with the given settings file. The upgrade test calls it
    /// twice on the same folder, which is why the program is copied with overwrite; the other calls
    /// replace or accept what is there.
    /// </summary>
    private string Published(string settings)
    {
        var published = Directory.CreateDirectory(Path.Combine(folder, "published")).FullName;
        Directory.CreateDirectory(Path.Combine(published, "assets"));
        File.WriteAllText(Path.Combine(published, "assets", "icon.png"), "");
        File.Copy("/bin/true", Path.Combine(published, "ToddlerVehicles"), overwrite: true);
        File.WriteAllText(Path.Combine(published, "settings.json"), settings);
        return published;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upgrade_keeps_an_edited_settings_file_and_uninstalling_leaves_no_folder_it_made(bool edited)
    {
        var data = Path.Combine(folder, "data");
        Assert.Equal(0, Install(Published("""{ "lock": false }"""), data).ExitCode);
        var settings = Path.Combine(data, "toddler-vehicles", "settings.json");
        if (edited) File.WriteAllText(settings, """{ "lock": true }""");

        // The second install into the same data folder is the upgrade, and it ships different
        // settings.
        Assert.Equal(0, Install(Published("""{ "lock": false, "mute": false }"""), data).ExitCode);

        // An edited file stays and the shipped one is put beside it as settings.json.new. An
        // untouched file is replaced, and no .new file appears.
        Assert.Equal(edited ? """{ "lock": true }""" : """{ "lock": false, "mute": false }""", File.ReadAllText(settings));
        Assert.Equal(edited, File.Exists(settings + ".new"));
        if (edited) Assert.Equal("""{ "lock": false, "mute": false }""", File.ReadAllText(settings + ".new"));

        // Uninstalling uses the copy of the script that the install put beside the program, so
        // this also shows that the copy is there and works.
        var uninstall = new ProcessStartInfo("sh", [Path.Combine(data, "toddler-vehicles", "install.sh"), "--uninstall"]) { RedirectStandardOutput = true };
        uninstall.Environment["XDG_DATA_HOME"] = data;
        using (var process = Process.Start(uninstall)!)
        {
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
        // The settings must be gone too, edited or not, along with the .new file and the
        // applications folder. The data folder itself must remain, or listing it would throw.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }

    /// <summary>
    /// Each row pairs the first bytes of a program file with the name the script must give its
    /// system. The last row is a shell script, which counts as no known system.
    /// </summary>
    public static TheoryData<byte[], string> ForeignPrograms => new()
    {
        { [0x7F, (byte)'E', (byte)'L', (byte)'F', 1, 1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 0, 40, 0], "Linux on another processor" },
        { [(byte)'M', (byte)'Z', 0x90, 0], "Windows" },
        { [0xCF, 0xFA, 0xED, 0xFE, 0x0C, 0, 0, 1], "macOS" },
        { "#!/bin/sh\n"u8.ToArray(), "no known system" },
    };

    [Theory]
    [MemberData(nameof(ForeignPrograms))]
    public void A_program_built_for_another_system_or_processor_is_refused_by_name(byte[] start, string system)
    {
        var published = Directory.CreateDirectory(Path.Combine(folder, "published")).FullName;
        Directory.CreateDirectory(Path.Combine(published, "assets"));
        var program = Path.Combine(published, "ToddlerVehicles");
        // Zero bytes follow the start, so the file does not end right after the bytes that
        // identify it.
        File.WriteAllBytes(program, [.. start, .. new byte[64]]);
        // The file is made executable, so the refusal has to come from its contents and not from
        // its mode.
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var (exitCode, errors) = Install(published, Path.Combine(folder, "data"));
        Assert.Equal(1, exitCode);
        Assert.Contains($"is a program for {system}, not for this Linux", errors, StringComparison.Ordinal);
        // The refusal must come before anything is created, so not even the data folder may exist.
        Assert.False(Directory.Exists(Path.Combine(folder, "data")));
    }
}
