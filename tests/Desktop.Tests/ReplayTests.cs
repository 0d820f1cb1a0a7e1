/*
 * Runs the built program headless with a fixed seed and compares the traces it writes. Trace()
 * does one run into its own file and returns the lines without their clock values, so that what
 * remains depends on the seed and can be compared line by line.
 */
using System.Text.Json.Nodes;

namespace Desktop.Tests;

public sealed class ReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("replay-tests").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private List<string> Trace(string name, int seed)
    {
        var path = Path.Combine(folder, name);
        var result = ProgramProcess.Run(["--headless", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--quit-after", "60", "--trace", path],
            new Dictionary<string, string> { ["TODDLER_VEHICLES_ADS_ENABLED"] = "true", ["TODDLER_VEHICLES_AD_FILL_RATE"] = "0.5" });
        Assert.Equal(0, result.ExitCode);
        return [.. File.ReadLines(path).Select(line =>
        {
            var json = JsonNode.Parse(line)!.AsObject();
            // Remove returns true only when the key was there, so these two lines also prove that
            // every trace line carries both clocks.
            Assert.True(json.Remove("wall"));
            Assert.True(json.Remove("clock"));
            return json.ToJsonString();
        })];
    }

    [Fact]
    public void Two_headless_runs_with_one_seed_and_ads_on_write_the_same_trace_apart_from_the_clocks()
    {
        var first = Trace("first.jsonl", 7);
        var second = Trace("second.jsonl", 7);

        Assert.Contains(first, line => line.Contains("\"event\":\"ad\"", StringComparison.Ordinal) && line.Contains("banner", StringComparison.Ordinal));
        Assert.Equal(first, second);
        // A different seed must change the trace, or the equality above would say nothing about
        // seeding.
        Assert.NotEqual(first, Trace("other.jsonl", 8));
    }
}
