using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Engine;
using Engine.RaylibBackend;

namespace Desktop;

/// <summary>A start-up error shown where a parent who started the game from a menu looks: the system's message box on
/// Windows and macOS, on Linux the first dialog program the desktop offers, or the game's own window. Only ever
/// before play begins.</summary>
public static partial class ErrorDialog
{
    private const string Title = ProductInfo.Name;

    /// <summary>Turns dialogs off for scripts and tests that read standard error themselves.</summary>
    public const string OffVariable = "TODDLER_VEHICLES_NO_DIALOG";

    /// <summary>A dialog is for a start that nobody watches in a terminal, and that would have opened a window.</summary>
    /// <param name="errorsOnTerminal">Whether standard error is a terminal, where someone reads the line.</param>
    public static bool Wanted(IReadOnlyList<string> args, Func<string, string?> variable, bool errorsOnTerminal) =>
        !args.Contains("--headless") && !args.Contains("--help") && !args.Contains("--version") && !args.Contains("--languages")
        && !args.Contains("--scenes")
        && string.IsNullOrEmpty(variable(OffVariable)) && !errorsOnTerminal;

    public static string Text(string error, string logPath) =>
        $"{ProductInfo.Name} could not start:\n\n{error}\n\nThis is also written in {logPath}";

    public static void Show(string text, Func<string, string?> variable)
    {
        try
        {
            if (OperatingSystem.IsWindows()) _ = MessageBoxW(0, text, Title, MessageBoxIconError | MessageBoxTopmost);
            else if (OperatingSystem.IsMacOS()) Start("osascript", ["-e", "on run argv", "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical", "-e", "end run", Title, text]);
            else _ = LinuxDialogs(text, variable).FirstOrDefault(dialog => Shown(dialog, text));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or DllNotFoundException or EntryPointNotFoundException)
        {
            // The message is on standard error and in the log already.
        }
    }

    /// <summary>The ways this desktop can show the error, best first: KDE's own dialog first on KDE, then GNOME's,
    /// the X server's plain one, the game's own window where no dialog program is installed, and a notification
    /// where no display can take a window.</summary>
    public static IEnumerable<LinuxDialog> LinuxDialogs(string text, Func<string, string?> variable)
    {
        var onKde = (variable("XDG_CURRENT_DESKTOP") ?? "").Contains("KDE", StringComparison.OrdinalIgnoreCase);
        var hasX = !string.IsNullOrEmpty(variable("DISPLAY"));
        var hasWindows = hasX || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"));
        (LinuxDialog, bool)[] dialogs =
        [
            (new("kdialog", ["--title", Title, "--error", text]), hasWindows && onKde),
            (new("zenity", ["--error", "--no-markup", "--title", Title, "--text", text]), hasWindows),
            (new("kdialog", ["--title", Title, "--error", text]), hasWindows),
            (new("xmessage", ["-center", "-title", Title, "-buttons", "OK", Wrapped(text)]), hasX),
            (LinuxDialog.OwnWindow, hasX),
            (new("notify-send", ["--urgency=critical", "--app-name", Title, Title, text]), true),
        ];
        return dialogs.Where(d => d.Item2 && (d.Item1.Program is not { } program || OnPath(program, variable))).Select(d => d.Item1);
    }

    /// <summary>A dialog program is left open as the program ends; the game's own window returns once closed, or at
    /// once when it cannot open (the window itself may be what failed).</summary>
    private static bool Shown(LinuxDialog dialog, string text)
    {
        if (dialog.Program is not { } program) return ErrorWindow.Show(Title, text, Existing(ProgramFolder.Font), Existing(ProgramFolder.WideFont), Existing(ProgramFolder.Icon));
        try
        {
            Start(program, [.. dialog.Arguments]);
            return true;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>A broken install's error is shown without the assets it lacks, and without a warning for each.</summary>
    private static string? Existing(string path) => File.Exists(path) ? path : null;

    /// <summary>The plain X dialog cuts long lines off at its edge instead of breaking them.</summary>
    public static string Wrapped(string text, int columns = 72) => string.Join('\n', LineBreaks.Of(text, columns, line => line.Length));

    private static bool OnPath(string program, Func<string, string?> variable) =>
        (variable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>Started and left open: the program ends while the dialog waits for the parent.</summary>
    private static void Start(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        using var _ = Process.Start(info);
    }

    private const uint MessageBoxIconError = 0x10;
    private const uint MessageBoxTopmost = 0x40000;

    [SupportedOSPlatform("windows")]
    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBoxW(nint owner, string text, string caption, uint type);
}

/// <summary>A dialog program with its arguments, or, with no program, the game's own window.</summary>
public sealed record LinuxDialog(string? Program, IReadOnlyList<string> Arguments)
{
    public static readonly LinuxDialog OwnWindow = new(null, []);
}
