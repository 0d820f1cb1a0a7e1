namespace Monkey;

/// <summary>The repository's assets folder, found upwards from the program or the working directory.</summary>
internal static class AssetFolder
{
    public static string Find()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var directory = new DirectoryInfo(start); directory is not null; directory = directory.Parent)
                if (File.Exists(Path.Combine(directory.FullName, "ToddlerVehicles.slnx"))) return Path.Combine(directory.FullName, "assets");
        throw new DirectoryNotFoundException("the repository's assets folder was not found; pass --assets DIR");
    }
}
