namespace AudioBuilder;

public static class Program
{
    /// <summary>No option: build every sound and every language's clips, then verify. <c>--check</c>: verify only.
    /// <c>--language CODE</c> (repeatable): build just those languages' clips. <c>--sounds</c>: build just the engine and effect sounds.</summary>
    public static int Main(string[] args)
    {
        var check = false;
        var soundsOnly = false;
        List<string>? languages = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--check")
            {
                check = true;
            }
            else if (args[i] == "--sounds")
            {
                soundsOnly = true;
            }
            else if (args[i] == "--language" && i + 1 < args.Length)
            {
                (languages ??= []).Add(args[++i]);
            }
            else
            {
                Console.Error.WriteLine($"unknown option {args[i]}; use --check, --sounds and/or --language CODE");
                return 2;
            }
        }
        var repoRoot = PlayKit.RepositoryRoot.Find();
        if (repoRoot is null)
        {
            Console.Error.WriteLine($"{PlayKit.RepositoryRoot.Marker} not found above the program's or the current directory.");
            return 2;
        }
        return AudioBuild.Run(repoRoot, check, languages, soundsOnly);
    }
}
