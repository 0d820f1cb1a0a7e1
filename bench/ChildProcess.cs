using System.Diagnostics;

namespace Bench;

/// <summary>Runs another program to its end and returns what it printed; windowed ones get a virtual display.</summary>
internal static class ChildProcess
{
    private static readonly string[] VirtualDisplay = ["-a", "-s", "-screen 0 1920x1080x24"];

    /// <summary>Under Xvfb the software renderer draws; held to one thread, its speed depends far less on what else the machine is doing.</summary>
    public static string RunWindowed(string program, params string[] arguments) =>
        Run("xvfb-run", [.. VirtualDisplay, program, .. arguments], ("LP_NUM_THREADS", "1"));

    public static string Run(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} failed ({process.ExitCode}): {error.Result.Trim()}");
        return output;
    }
}
