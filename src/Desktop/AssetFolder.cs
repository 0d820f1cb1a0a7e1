namespace Desktop;

/// <summary>Whether the program's assets are there to play with. A folder that is missing, cannot be read or lacks
/// what every screen needs is a broken install, which stops the start with one line instead of opening an empty
/// window; a single damaged picture or sound is not, and the game leaves it out.</summary>
public static class AssetFolder
{
    private const string Remedy = "reinstall the game";

    /// <summary>Throws the start-up error that names the folder and what is wrong with it.</summary>
    /// <param name="needed">Files in the folder that every screen needs.</param>
    public static void Check(string folder, IEnumerable<string> needed)
    {
        if (!Directory.Exists(folder)) throw new StartupError($"{folder}: the game's pictures and sounds are missing; {Remedy}");
        foreach (var path in needed)
        {
            try
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
                if (file.ReadByte() < 0) throw new IOException($"{path} is empty");
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                throw new StartupError($"{folder}: the game's pictures and sounds are incomplete ({Path.GetRelativePath(folder, path)} is missing); {Remedy}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new StartupError($"{folder}: the game's pictures and sounds cannot be read ({e.Message}); {Remedy}");
            }
        }
    }
}
