/*
 * Runs the asset builder from its command line and turns the findings into an exit code: 0 when
 * all is well, 2 for a command line it cannot use. Run picks the parts to build, audio first, and
 * BuildPictures makes or checks the pictures, the shadow comparison and the resource map. With
 * --check, stale results are reported and the map and contact sheet are not written.
 */
namespace AssetBuilder;

/// <summary>Command line: --pictures, --audio, --check; no part flag builds everything. --pairs FILE draws the shadow
/// pairs to be judged by eye into FILE.</summary>
public static class AssetBuild
{
    public static int Run(string repoRoot, string[] args)
    {
        var pairsAt = Array.IndexOf(args, "--pairs");
        // Handled before the other options and returns at once, so anything else on the line is
        // ignored.
        if (pairsAt >= 0)
        {
            if (pairsAt + 1 >= args.Length)
            {
                Console.Error.WriteLine("--pairs wants the picture to write");
                return 2;
            }
            var assets = Path.Combine(repoRoot, "assets");
            ShadowReviewSheet.Write(assets, ShadowLookalikes.MeasureAll(assets), ShadowVerdicts.Read(repoRoot), Path.GetFullPath(args[pairsAt + 1]));
            return 0;
        }
        var unknown = args.Except(["--pictures", "--audio", "--check"]).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown option {unknown[0]}; use --pictures, --audio and/or --check, or --pairs FILE");
            return 2;
        }
        var check = args.Contains("--check");
        // Each part runs when it is named or when the other is not: no flag gives both, --audio
        // alone gives audio, both flags give both.
        var pictures = args.Contains("--pictures") || !args.Contains("--audio");
        var audio = args.Contains("--audio") || !args.Contains("--pictures");
        var exitCode = 0;
        // Audio comes before pictures because BuildPictures looks for missing sound files too when
        // both run. The larger exit code wins, so a good second part cannot hide a failed first
        // one.
        if (audio)
            exitCode = Math.Max(exitCode, global::AudioBuilder.AudioBuild.Run(repoRoot, check));
        if (pictures)
            exitCode = Math.Max(exitCode, BuildPictures(repoRoot, check, audio));
        return exitCode;
    }

    private static int BuildPictures(string repoRoot, bool check, bool audioIncluded)
    {
        var stale = PictureBuild.Run(repoRoot, check).ToList();
        // Measured after the picture build, so that a writing run compares the shadows it has just
        // drawn.
        var measured = ShadowLookalikes.MeasureAll(Path.Combine(repoRoot, "assets"));
        var verdicts = ShadowVerdicts.Read(repoRoot);
        var shadowFaults = ShadowLookalikes.Report(measured, verdicts);
        var lookalikes = ShadowLookalikes.Lookalikes(measured, verdicts);
        if (check)
        {
            if (!AssetSetCheck.ResourceMapIsCurrent(repoRoot, lookalikes))
                stale.Add("assets/resources.json");
            // A pair counts as a fault here when the map on disk does not list it, even if the map
            // was already reported as stale.
            foreach (var pair in AssetSetCheck.DealableLookalikes(repoRoot, lookalikes))
            {
                Console.Error.WriteLine($"{pair.First} and {pair.Second} look alike, yet the resource map lets one level deal them");
                shadowFaults++;
            }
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
        // Stale files, missing files, margin faults and shadow faults weigh the same: a single one
        // gives 1.
        return stale.Count + missing.Count + tooClose + shadowFaults == 0 ? 0 : 1;
    }
}
