using System.Globalization;
using System.Text;

namespace Desktop;

/// <summary>Standing in for standard error, it passes everything on and also keeps it in a small file in the user's state folder,
/// where a parent or a helper finds why a game started from a menu did not open. Past <see cref="MaxBytes"/> the
/// file starts afresh and the one before is kept as <c>.1</c>, so it never grows. A log that cannot be written is
/// no reason to stop the game: writing it is given up quietly.</summary>
public sealed class ErrorLog(string path, Func<DateTimeOffset> clock, TextWriter echo) : TextWriter
{
    public const string FileName = "toddler-vehicles.log";
    public const int MaxBytes = 64 * 1024;

    private readonly StringBuilder pending = new();
    private readonly Lock gate = new();
    private bool broken;

    public string Path => path;

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>Where the log is kept: the XDG state folder on Linux, the local application data on Windows, the
    /// user's Logs folder on macOS.</summary>
    public static string DefaultPath(Func<string, string?> variable)
    {
        string folder;
        if (OperatingSystem.IsWindows())
            folder = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "ToddlerVehicles");
        else if (OperatingSystem.IsMacOS())
            folder = System.IO.Path.Combine(UserSettingsFile.Home(variable), "Library", "Logs", "ToddlerVehicles");
        else
        {
            // The XDG base directory rules say a relative XDG_STATE_HOME is to be ignored.
            var state = variable("XDG_STATE_HOME") is { Length: > 0 } xdg && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(UserSettingsFile.Home(variable), ".local", "state");
            folder = System.IO.Path.Combine(state, "toddler-vehicles");
        }
        return System.IO.Path.Combine(folder, FileName);
    }

    public override void Write(char value)
    {
        lock (gate)
        {
            echo.Write(value);
            if (value == '\n') Append(pending.ToString().TrimEnd('\r'));
            else pending.Append(value);
            if (value == '\n') pending.Clear();
        }
    }

    public override void Write(string? value)
    {
        foreach (var c in value ?? "") Write(c);
    }

    public override void Flush()
    {
        lock (gate) echo.Flush();
    }

    private void Append(string line)
    {
        if (broken) return;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            var info = new FileInfo(path);
            if (info.Exists && info.Length >= MaxBytes) File.Move(path, path + ".1", overwrite: true);
            File.AppendAllText(path, clock().ToString("yyyy-MM-dd HH:mm:ss zzz", CultureInfo.InvariantCulture) + " " + line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            broken = true;
        }
    }
}
