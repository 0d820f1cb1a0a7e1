using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Desktop;

/// <summary>A start-up error shown where a parent who started the game from a menu looks: the system's message box on
/// Windows and macOS, on Linux the first dialog program the desktop offers. Only ever before play begins.</summary>
public static partial class ErrorDialog
{
    private const string Title = ProductInfo.Name;

    /// <summary>Turns dialogs off for scripts and tests that read standard error themselves.</summary>
    public const string OffVariable = "TODDLER_VEHICLES_NO_DIALOG";

    /// <summary>A dialog is for a start that nobody watches in a terminal, and that would have opened a window.</summary>
    public static bool Wanted(IReadOnlyList<string> args, Func<string, string?> variable) =>
        !args.Contains("--headless") && !args.Contains("--help") && !args.Contains("--version") && !args.Contains("--languages")
        && string.IsNullOrEmpty(variable(OffVariable)) && Console.IsErrorRedirected;

    public static string Text(string error, string logPath) =>
        $"{ProductInfo.Name} could not start:\n\n{error}\n\nThis is also written in {logPath}";

    public static void Show(string text, Func<string, string?> variable)
    {
        try
        {
            if (OperatingSystem.IsWindows()) _ = MessageBoxW(0, text, Title, MessageBoxIconError | MessageBoxTopmost);
            else if (OperatingSystem.IsMacOS()) Start("osascript", ["-e", "on run argv", "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical", "-e", "end run", Title, text]);
            else if (LinuxDialog(text, variable) is var (program, arguments)) Start(program, arguments);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or DllNotFoundException or EntryPointNotFoundException)
        {
            // The message is on standard error and in the log already.
        }
    }

    /// <summary>The dialog program for this desktop, if any is installed: KDE's own first on KDE, then GNOME's, the X
    /// server's plain one, and a notification where no display can take a window.</summary>
    public static (string Program, string[] Arguments)? LinuxDialog(string text, Func<string, string?> variable)
    {
        var onKde = (variable("XDG_CURRENT_DESKTOP") ?? "").Contains("KDE", StringComparison.OrdinalIgnoreCase);
        var hasX = !string.IsNullOrEmpty(variable("DISPLAY"));
        var hasWindows = hasX || !string.IsNullOrEmpty(variable("WAYLAND_DISPLAY"));
        (string, string[], bool)[] dialogs =
        [
            ("kdialog", ["--title", Title, "--error", text], hasWindows && onKde),
            ("zenity", ["--error", "--no-markup", "--title", Title, "--text", text], hasWindows),
            ("kdialog", ["--title", Title, "--error", text], hasWindows),
            ("xmessage", ["-center", "-title", Title, "-buttons", "OK", Wrapped(text)], hasX),
            ("notify-send", ["--urgency=critical", "--app-name", Title, Title, text], true),
        ];
        foreach (var (program, arguments, usable) in dialogs)
        {
            if (usable && OnPath(program, variable)) return (program, arguments);
        }
        return null;
    }

    /// <summary>The plain X dialog cuts long lines off at its edge instead of breaking them.</summary>
    public static string Wrapped(string text, int columns = 72) =>
        string.Join('\n', text.Split('\n').Select(line => string.Join('\n', WrappedLine(line, columns))));

    private static IEnumerable<string> WrappedLine(string line, int columns)
    {
        var current = "";
        foreach (var word in line.Split(' '))
        {
            if (current.Length > 0 && current.Length + 1 + word.Length > columns)
            {
                yield return current;
                current = word;
            }
            else current = current.Length == 0 ? word : current + " " + word;
        }
        yield return current;
    }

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
