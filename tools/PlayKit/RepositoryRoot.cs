namespace PlayKit;

/// <summary>The checkout a tool or test runs in: the nearest folder holding the solution file above the program,
/// else above the working directory.</summary>
public static class RepositoryRoot
{
    public const string Marker = "ToddlerVehicles.slnx";

    /// <summary>None outside a checkout.</summary>
    public static string? Find() => Above(AppContext.BaseDirectory) ?? Above(Directory.GetCurrentDirectory());

    public static string Folder => Find() ?? throw new DirectoryNotFoundException($"{Marker} was not found above the program or the working directory");

    public static string Assets => Path.Combine(Folder, "assets");

    private static string? Above(string start)
    {
        for (var directory = new DirectoryInfo(start); directory is not null; directory = directory.Parent)
            if (File.Exists(Path.Combine(directory.FullName, Marker))) return directory.FullName;
        return null;
    }
}
