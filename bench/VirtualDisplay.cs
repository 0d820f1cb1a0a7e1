using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>An X server of its own for runs that are sampled while they run, with a small window manager for those
/// that minimise a window (Xvfb alone has nobody to iconify it).</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly Process? windowManager;

    public VirtualDisplay(bool withWindowManager = true)
    {
        // Its complaints about displays already taken, on the way to a free one, are not the benchmark's.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display number");
        Name = ":" + int.Parse(number, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        if (!withWindowManager) return;
        windowManager = Start("openbox");
        // A window opened before the manager has taken the screen would stay unmanaged.
        Run("xdotool", "sleep", "1");
    }

    public string Name { get; }

    public Process Start(string[] command) => Start(command[0], command[1..]);

    public Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        start.Environment["LP_NUM_THREADS"] = "1";
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    public void Run(string program, params string[] arguments) => Output(program, arguments);

    /// <summary>Runs the program to its end and returns what it printed.</summary>
    public string Output(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed ({process.ExitCode})");
        return output;
    }

    public void Dispose()
    {
        foreach (var process in new[] { windowManager, server }.OfType<Process>())
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
