/*
 * Saves and reads level standings through LevelStandingsFile, in a temporary folder made for each
 * test and deleted by Dispose. Each call to Standings() builds a new object over the same path, so
 * a read cannot lean on what the saving object still holds. Whatever these objects report gathers
 * in one list, which the tests then count.
 */
using Desktop;
using Game.Levels;

namespace Desktop.Tests;

public sealed class LevelStandingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("level-standings-tests").FullName;
    private readonly List<string> reports = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string StandingsPath => LevelStandingsFile.Beside(Path.Combine(folder, "toddler-vehicles", UserSettingsFile.FileName));

    private LevelStandingsFile Standings() => new(StandingsPath, reports.Add);

    [Fact]
    public void Standings_round_trip_beside_the_parent_settings_leaving_no_temporary_file()
    {
        var kept = new Dictionary<string, Standing> { ["Puzzle"] = new(Level.Bigger, 2), ["Sorting"] = new(Level.Little, 0) };
        Standings().Save(kept);

        Assert.Equal(kept, Standings().Read());
        Assert.Equal(Path.Combine(folder, "toddler-vehicles", "levels.json"), StandingsPath);
        // A temporary file left over from the save would appear here as a second name.
        Assert.Equal(["levels.json"], Directory.GetFiles(Path.GetDirectoryName(StandingsPath)!).Select(Path.GetFileName));
        Assert.Empty(reports);
    }

    [Theory]
    [InlineData("{ \"Puzzle\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Puzzle\": { \"level\": \"huge\", \"cleanInARow\": 1 } }")]
    [InlineData("{ \"Puzzle\": { \"level\": \"big\" } }")]
    public void A_file_that_cannot_be_read_is_one_line_and_every_game_starts_as_made(string text)
    {
        // Nothing has been saved in this test, so the toddler-vehicles folder does not exist and
        // WriteAllText would throw without it.
        Directory.CreateDirectory(Path.GetDirectoryName(StandingsPath)!);
        File.WriteAllText(StandingsPath, text);

        Assert.Empty(Standings().Read());
        var report = Assert.Single(reports);
        Assert.Contains(StandingsPath, report);
        Assert.DoesNotContain('\n', report);
    }
}
