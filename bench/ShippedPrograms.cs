namespace Bench;

/// <summary>The programs as a player gets them: the downloads built by the packaging script, the game measured being
/// the Linux program it compiles ahead of time; and the bare program published the same way beside it.</summary>
internal sealed class ShippedPrograms : IDisposable
{
    private readonly DirectoryInfo bareFolder = Directory.CreateTempSubdirectory("bench-bare-");

    /// <param name="packageAgain">Builds the downloads afresh; otherwise those already in <c>artifacts/</c> are measured.</param>
    public ShippedPrograms(bool packageAgain)
    {
        if (packageAgain || !File.Exists(Game))
        {
            Console.Error.WriteLine("the downloads, packaging/build-all.sh...");
            ChildProcess.Run(Path.Combine(RepositoryPaths.Root, "packaging", "build-all.sh"), []);
        }
        Console.Error.WriteLine("the bare program, published as the game's Linux program is...");
        var publish = Path.Combine(bareFolder.FullName, "publish");
        ChildProcess.Run("dotnet", ["publish", Path.Combine(RepositoryPaths.Root, "bench", "Bare"), "-c", "Release", "-r", "linux-x64",
            "--self-contained", "-p:PublishAot=true", "-p:DebugType=none", "-p:DebugSymbols=false", "-nologo", "-v", "quiet",
            "--artifacts-path", Path.Combine(bareFolder.FullName, "build"), "-o", publish]);
        ChildProcess.Run("strip", ["--strip-unneeded", Path.Combine(publish, "libraylib.so")]);
        Bare = Path.Combine(publish, "Bare");
    }

    public static string Artifacts => Path.Combine(RepositoryPaths.Root, "artifacts");

    public static string Game => Path.Combine(Artifacts, "work", "linux-x64", "publish", "ToddlerVehicles");

    public string Bare { get; }

    public void Dispose() => bareFolder.Delete(recursive: true);
}
