using PlayKit;

namespace Bench;

/// <summary>Where the repository and the programs the benchmark launches are, found from the benchmark's own build folder.</summary>
internal static class RepositoryPaths
{
    public static string Root => RepositoryRoot.Folder;

    public static string Assets => Path.Combine(Root, "assets");

    public static string Results => Path.Combine(Root, "bench", "results");

    /// <summary>The build configuration this benchmark was built in, so the programs it launches match it.</summary>
    public static string Configuration { get; } = new DirectoryInfo(AppContext.BaseDirectory).Parent?.Name ?? "Release";

    public static string BareProgram => Path.Combine(Root, "bench", "Bare", "bin", Configuration, "net10.0", "Bare");
}
