/*
 * Runs the program headless with a portrait window and works out from its trace which view the
 * game was given.
 */
using System.Text.Json.Nodes;

namespace Desktop.Tests;

public sealed class ViewShapeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("view-shape-tests").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_portrait_window_size_runs_the_game_in_the_largest_landscape_view_it_holds()
    {
        var path = Path.Combine(folder, "trace.jsonl");
        var result = ProgramProcess.Run(["--headless", "--width", "720", "--height", "1280", "--quit-after", "2", "--trace", path]);
        Assert.Equal(0, result.ExitCode);

        // Takes the last snapshot of the Menu scene, when its layout has had time to settle.
        var menu = File.ReadLines(path).Select(line => JsonNode.Parse(line)!)
            .Last(e => (string?)e["event"] == "objects" && (string?)e["scene"] == "Menu");
        var canvas = menu["objects"]!.AsArray().Single(o => (string?)o!["path"] == "Canvas")!;
        // The canvas sits in the middle of the view, so (360, 270) means a view of 720 by 540: the
        // full window width in a 4 to 3 shape.
        Assert.Equal(360, (double)canvas["screenX"]!, 1);
        Assert.Equal(270, (double)canvas["screenY"]!, 1);
    }
}
