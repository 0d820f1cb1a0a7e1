namespace AudioBuilder;

public static class Program
{
    public static int Main(string[] args)
    {
        var check = args.Contains("--check");
        var repoRoot = RepoRootLocator.Find();
        if (repoRoot is null)
        {
            Console.Error.WriteLine("ToddlerVehicles.slnx not found above the current or the program's directory.");
            return 2;
        }
        return AudioBuild.Run(repoRoot, check);
    }
}
