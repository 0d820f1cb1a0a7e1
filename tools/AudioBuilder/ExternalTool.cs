/*
 * Runs command-line programs and waits for them to end, capturing what they print. Run reports any
 * exit code to its caller, RunOrThrow builds on it and turns a non-zero code into an exception,
 * and IsInstalled looks for a program without starting it.
 */
using System.Diagnostics;

namespace AudioBuilder;

public static class ExternalTool
{
    public sealed record Result(int ExitCode, string StandardOutput, string StandardError);

    public static Result Run(string program, params string[] arguments)
    {
        // Redirecting the streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            StandardOutputEncoding = System.Text.Encoding.UTF8,
        };
        foreach (var argument in arguments)
        {
            // ArgumentList does the quoting, so an argument with spaces stays one argument.
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        // Both pipes must be drained at once: if errors were read only after the output, a program
        // filling the error pipe would block, and this side would wait for it forever.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return new Result(process.ExitCode, output, errors.Result);
    }

    public static void RunOrThrow(string program, params string[] arguments)
    {
        var result = Run(program, arguments);
        if (result.ExitCode != 0)
        {
            // The error stream goes into the message because the Result is lost to the caller
            // here.
            throw new InvalidOperationException($"{program} failed ({result.ExitCode}): {result.StandardError.Trim()}");
        }
    }

    /// <summary>
    /// Looks for a file of exactly this name in the PATH directories; an unset PATH counts as empty
    /// and gives false.
    /// </summary>
    public static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
