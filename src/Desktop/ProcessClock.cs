using System.Diagnostics;

namespace Desktop;

/// <summary>Seconds since the operating system started this process, including the runtime's own start-up.</summary>
public static class ProcessClock
{
    private static readonly Stopwatch SinceMain = new();
    private static double beforeMain;

    /// <summary>Called as the first thing in Main.</summary>
    public static void Start()
    {
        SinceMain.Start();
        using var process = Process.GetCurrentProcess();
        beforeMain = Math.Max(0, (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalSeconds - SinceMain.Elapsed.TotalSeconds);
    }

    public static double Seconds => beforeMain + SinceMain.Elapsed.TotalSeconds;
}
