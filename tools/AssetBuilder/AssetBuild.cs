/*
 * Turns the command-line flags into a build or check of the game's assets and reduces the outcome
 * to an exit code. Run rejects unknown options with 2, then runs the audio and picture halves and
 * keeps the higher code. BuildPictures renders first, then measures shadows, handles the resource
 * map, and checks files and margins, since those later steps read what rendering left under
 * assets.
 */
namespace AssetBuilder;

/// <summary>Command line: --pictures, --audio, --check; no part flag builds everything.</summary>
public static class AssetBuild
{
    public static int Run(string repoRoot, string[] args)
    {
        var unknown = args.Except(["--pictures", "--audio", "--check"]).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown option {unknown[0]}; use --pictures, --audio and/or --check");
            return 2;
        }
        var check = args.Contains("--check");
        // Each half runs if it is named or if the other is not: --check alone gives both, --audio
        // alone leaves pictures false, and naming both gives both.
        var pictures = args.Contains("--pictures") || !args.Contains("--audio");
        var audio = args.Contains("--audio") || !args.Contains("--pictures");
        var exitCode = 0;
        if (audio)
            exitCode = Math.Max(exitCode, global::AudioBuilder.AudioBuild.Run(repoRoot, check));
        if (pictures)
            exitCode = Math.Max(exitCode, BuildPictures(repoRoot, check, audio));
        return exitCode;
    }

    private static int BuildPictures(string repoRoot, bool check, bool audioIncluded)
    {
        // Stays empty when writing, because PictureBuild reports stale paths only in check mode;
        // the copy is mutable so the resource map can join it.
        var stale = PictureBuild.Run(repoRoot, check).ToList();
        var measured = ShadowLookalikes.MeasureAll(Path.Combine(repoRoot, "assets"));
        var oneShadowTwoNames = ShadowLookalikes.Report(measured);
        var lookalikes = ShadowLookalikes.Lookalikes(measured);
        if (check)
        {
            if (!AssetSetCheck.ResourceMapIsCurrent(repoRoot, lookalikes))
                stale.Add("assets/resources.json");
        }
        else
        {
            AssetSetCheck.WriteResourceMap(repoRoot, lookalikes);
            Console.WriteLine("assets/resources.json: written");
            ContactSheet.Write(repoRoot);
        }
        var missing = AssetSetCheck.MissingFiles(repoRoot, audioIncluded);
        var tooClose = PictureMarginCheck.Run(repoRoot);
        foreach (var path in stale)
            Console.Error.WriteLine($"stale: {path}");
        foreach (var path in missing)
            Console.Error.WriteLine($"missing: {path}");
        // The four counts are summed before the comparison, so a single finding of any kind gives
        // 1, even after a successful write.
        return stale.Count + missing.Count + tooClose + oneShadowTwoNames == 0 ? 0 : 1;
    }

    /// <summary>The repository root is the nearest folder up from here that holds the art sources.</summary>
    public static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "art")) && File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props")))
                return dir.FullName;
        throw new DirectoryNotFoundException("run from inside the repository");
    }
}
