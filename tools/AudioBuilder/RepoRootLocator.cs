/*
 * Finds the repository root by climbing from the current directory, then from the program's own,
 * to the nearest folder holding the solution file; null means neither climb found it.
 */
namespace AudioBuilder;

public static class RepoRootLocator
{
    private const string SolutionFile = "ToddlerVehicles.slnx";

    public static string? Find() =>
        FindAbove(Directory.GetCurrentDirectory()) ?? FindAbove(AppContext.BaseDirectory);

    private static string? FindAbove(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return dir.FullName;
            }
        }
        return null;
    }
}
