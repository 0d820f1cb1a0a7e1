namespace Bench;

/// <summary>The five downloads the packaging script built, each against its cap.</summary>
internal static class Downloads
{
    public sealed record Download(string Name, string File, double Megabytes, double CapMegabytes)
    {
        public double Ratio => Megabytes / CapMegabytes;
    }

    private static readonly (string Name, string Pattern, double CapMegabytes)[] Caps =
    [
        (".deb", "*_amd64.deb", 16),
        ("Linux tarball", "*-linux-x64.tar.gz", 16),
        ("Windows setup", "*-win-x64-setup.exe", 25),
        ("Mac zip, Apple silicon", "*-osx-arm64.zip", 30),
        ("Mac zip, Intel", "*-osx-x64.zip", 30),
    ];

    public static List<Download> Measure() => [.. Caps.Select(cap =>
    {
        var file = new DirectoryInfo(ShippedPrograms.Artifacts).GetFiles(cap.Pattern).SingleOrDefault()
            ?? throw new FileNotFoundException($"no {cap.Name} ({cap.Pattern}) in {ShippedPrograms.Artifacts}");
        // Megabytes of a million bytes, as the packaging script and the package checks count them.
        return new Download(cap.Name, file.Name, file.Length / 1e6, cap.CapMegabytes);
    })];
}
