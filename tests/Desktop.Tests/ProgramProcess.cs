using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>The built program run as a child process, as a parent or QA starts it.</summary>
internal static class ProgramProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Where the programs the tests start keep their log, away from the developer's own.</summary>
    public static string StateFolder { get; } = Directory.CreateTempSubdirectory("program-state").FullName;

    /// <param name="programFolder">Where the program is, when not the build's own folder.</param>
    public static Result Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string>? environment = null, string? programFolder = null)
    {
        using var process = Process.Start(StartInfo(args, environment, programFolder))!;
        return Finish(process, args);
    }

    public static Process Start(IReadOnlyList<string> args, IReadOnlyDictionary<string, string>? environment = null) =>
        Process.Start(StartInfo(args, environment))!;

    /// <summary>Waits for the program to end on its own and collects what it wrote.</summary>
    public static Result Finish(Process process, IReadOnlyList<string> args)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not end: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static ProcessStartInfo StartInfo(IReadOnlyList<string> args, IReadOnlyDictionary<string, string>? environment, string? programFolder = null)
    {
        // A child inherits ignored signals; a test run started as a background job ignores SIGINT, so the program is
        // given the stop signals' defaults rather than the test runner's dispositions.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(OperatingSystem.IsWindows() ? host : "env")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (!OperatingSystem.IsWindows())
        {
            info.ArgumentList.Add("--default-signal=TERM,INT,HUP");
            info.ArgumentList.Add(host);
        }
        info.ArgumentList.Add(Path.Combine(programFolder ?? AppContext.BaseDirectory, "ToddlerVehicles.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        // The tests read what the program reports; a dialog would only pop up on the developer's desktop.
        info.Environment[ErrorDialog.OffVariable] = "1";
        info.Environment["XDG_STATE_HOME"] = StateFolder;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;
        return info;
    }
}
