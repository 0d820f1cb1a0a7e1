namespace Bench;

/// <summary>The most resident memory this process has held, as the kernel counts it.</summary>
internal static class PeakMemory
{
    public static double Megabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
            var kilobytes = long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            return kilobytes / 1024.0;
        }
        throw new InvalidOperationException("the kernel does not report peak memory");
    }
}
