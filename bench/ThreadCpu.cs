using System.Runtime.InteropServices;

namespace Bench;

/// <summary>CPU time this thread has used, from the kernel; a frame's cost without time lost to other processes.</summary>
internal static partial class ThreadCpu
{
    private const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds
    {
        get
        {
            if (ClockGetTime(ThreadCpuClock, out var t) != 0) throw new InvalidOperationException("the thread CPU clock is not available");
            return t.Seconds * 1e3 + t.Nanoseconds / 1e6;
        }
    }
}
