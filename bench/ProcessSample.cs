using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>What a running program costs, read from outside through the kernel's counts, the same way for the game
/// and the bare program: processor time of all its threads, frames presented (from its swap stamps) and its peak
/// resident memory.</summary>
internal static class ProcessSample
{
    public sealed record Sample(double CpuSeconds, double Fps);

    /// <summary>Processor seconds and frames per second over the next <paramref name="seconds"/>.</summary>
    public static Sample Over(Process process, string stamps, double seconds)
    {
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var from = SwapStamps.Now;
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        process.Refresh();
        var used = (process.TotalProcessorTime - cpu).TotalSeconds;
        var to = SwapStamps.Now;
        var frames = SwapStamps.Read(stamps).Swaps.Count(t => t >= from && t < to);
        if (process.HasExited) throw new InvalidOperationException($"the program ended while it was sampled ({process.ExitCode})");
        return new Sample(used, frames / (to - from));
    }

    /// <summary>The most resident memory the process has held, in MiB.</summary>
    public static double PeakMiB(Process process)
    {
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        throw new InvalidOperationException("the kernel does not report peak memory");
    }
}
