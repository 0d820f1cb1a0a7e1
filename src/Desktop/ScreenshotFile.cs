namespace Desktop;

/// <summary>Checks at start that the screenshot can be written, so a bad path is not found only after the whole run.</summary>
public static class ScreenshotFile
{
    public static void Check(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new StartupError($"--screenshot {path}: the picture is written as PNG, so the name must end in .png");
        var existed = File.Exists(path);
        try
        {
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupError($"--screenshot {path}: cannot write the file ({e.Message})");
        }
    }
}
