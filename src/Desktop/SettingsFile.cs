using System.Text;

namespace Desktop;

/// <summary>Reads a settings file only if it is an ordinary file of a sane size: a device, a pipe or a runaway file
/// would otherwise hang the start or run it out of memory.</summary>
public static class SettingsFile
{
    public const int MaxBytes = 1024 * 1024;

    /// <summary>The file's text; an error names the file and says what is wrong with it.</summary>
    public static string ReadText(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (!stream.CanSeek) throw NotAFile(path);
        if (stream.Length > MaxBytes) throw TooLarge(path);
        var bytes = new byte[MaxBytes + 1];
        var read = 0;
        int chunk;
        while (read < bytes.Length && (chunk = stream.Read(bytes, read, bytes.Length - read)) > 0) read += chunk;
        // A device reports no length but goes on giving bytes.
        if (read > stream.Length) throw NotAFile(path);
        using var reader = new StreamReader(new MemoryStream(bytes, 0, read), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static StartupError NotAFile(string path) => new($"{path}: settings must be an ordinary file, not a device or a pipe");

    private static StartupError TooLarge(string path) => new($"{path}: settings file is larger than {MaxBytes / 1024 / 1024} MB");
}
