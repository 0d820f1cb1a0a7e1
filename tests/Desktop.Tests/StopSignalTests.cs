/*
 * Starts the program headless with a trace, sends it a stop signal with the kill command, and
 * checks that it exits with code 0 after writing a last objects event. No quitting time is passed,
 * so the signal is what should end the run.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Desktop.Tests;

public sealed class StopSignalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("signal-tests").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_stop_signal_ends_the_run_cleanly_with_the_final_snapshot(string signal)
    {
        var trace = Path.Combine(folder, "trace.jsonl");
        string[] args = ["--headless", "--trace", trace];
        using var process = ProgramProcess.Start(args);
        // The signal must wait for the first trace output, which shows that the run is under way;
        // sent during startup, it would test something else.
        var started = Stopwatch.StartNew();
        while (!HasLines(trace) && started.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(20);
        Assert.True(HasLines(trace), "the run never started tracing");

        using (var kill = Process.Start("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) kill.WaitForExit();
        // How soon it ends is the windowed check's to time on a quiet machine; here only a hang fails.
        var result = ProgramProcess.Finish(process, args);

        Assert.Equal(0, result.ExitCode);
        var last = JsonNode.Parse(File.ReadLines(trace).Last())!;
        Assert.Equal("objects", (string?)last["event"]);
    }

    private static bool HasLines(string path)
    {
        if (!File.Exists(path)) return false;
        // The program still has the trace open for writing, and a narrower share mode could make
        // this open fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return stream.Length > 0;
    }
}
