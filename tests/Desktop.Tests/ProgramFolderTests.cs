/*
 * Checks where the program finds its assets and what two of its command-line switches print. The
 * folder cases build small trees under a temporary root and call ProgramFolder.Locate directly.
 * The version and scenes cases run the built program as a child process and compare its output
 * with the project file and with GameScenes.Openable.
 */
using System.Xml.Linq;

namespace Desktop.Tests;

public sealed class ProgramFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("program-folder-tests").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData(new[] { "game/assets" }, "game", "game")]
    [InlineData(new[] { "App.app/Contents/MacOS", "App.app/Contents/Resources/assets" }, "App.app/Contents/MacOS", "App.app/Contents/Resources")]
    [InlineData(new[] { "App.app/Contents/MacOS/assets", "App.app/Contents/Resources/assets" }, "App.app/Contents/MacOS", "App.app/Contents/MacOS")]
    [InlineData(new[] { "App.app/Contents/MacOS", "App.app/Contents/Resources" }, "App.app/Contents/MacOS", "App.app/Contents/MacOS")]
    public void Assets_are_found_beside_the_program_or_in_its_bundles_resources(string[] folders, string program, string expected)
    {
        foreach (var folder in folders) Directory.CreateDirectory(Path.Combine(root, folder));
        // With assets in both places the MacOS folder wins, and with none the program's own folder
        // comes back. GetFullPath on both sides lets a result spelt with .. segments compare
        // equal.
        Assert.Equal(Path.GetFullPath(Path.Combine(root, expected)), Path.GetFullPath(ProgramFolder.Locate(Path.Combine(root, program))));
    }

    [Fact]
    public void Version_prints_the_version_the_project_file_sets()
    {
        // Five steps up lead from a build folder such as tests/Desktop.Tests/bin/Debug/framework
        // to the repository root.
        var project = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Desktop", "Desktop.csproj");
        var version = XDocument.Load(project).Descendants("Version").Single().Value;
        var result = ProgramProcess.Run(["--version"]);
        Assert.Equal(0, result.ExitCode);
        Assert.Equal($"Toddler Vehicles {version}\n", result.Output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Scenes_prints_each_scene_a_run_opens_with_its_menu_button()
    {
        var result = ProgramProcess.Run(["--scenes"]);
        Assert.Equal(0, result.ExitCode);
        var lines = result.Output.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.Equal(Game.GameScenes.Openable, lines.Select(line => line.Split('\t')[0]));
        Assert.Equal("Menu", lines[0]);
        Assert.Contains("Sorting\tSortButton", lines);
    }
}
