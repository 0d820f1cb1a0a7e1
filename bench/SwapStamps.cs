using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>The one clock start-up and frame rates are read from, for the game and the bare program alike: a launcher
/// reads the monotonic clock just before it becomes the measured program, and a preloaded library stamps the same
/// clock at every buffer swap (both in <c>SwapStamps/</c>, compiled here with the system's C compiler).</summary>
internal sealed class SwapStamps : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bench-stamps-");
    private readonly string launcher;
    private readonly string shim;

    public SwapStamps()
    {
        var sources = Path.Combine(RepositoryPaths.Root, "bench", "SwapStamps");
        launcher = Path.Combine(folder.FullName, "exec-stamped");
        shim = Path.Combine(folder.FullName, "swap-stamps.so");
        ChildProcess.Run("cc", ["-O2", "-Wall", "-Werror", "-o", launcher, Path.Combine(sources, "exec-stamped.c")]);
        ChildProcess.Run("cc", ["-O2", "-Wall", "-Werror", "-shared", "-fPIC", "-o", shim, Path.Combine(sources, "swap-stamps.c"), "-ldl"]);
    }

    /// <summary>The command that runs the program with its stamps written to <paramref name="stamps"/>.</summary>
    public string[] Command(string stamps, string program, params string[] arguments) => [launcher, shim, stamps, program, .. arguments];

    /// <summary>The clock just before the program was started and at each of its swaps so far, in seconds.</summary>
    public static (double Exec, List<double> Swaps) Read(string stamps)
    {
        double? exec = null;
        var swaps = new List<double>();
        using var stream = new FileStream(stamps, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            // The program may be halfway through writing the last line.
            if (parts.Length != 2 || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var nanoseconds)) break;
            if (parts[0] == "exec") exec = nanoseconds / 1e9;
            else swaps.Add(nanoseconds / 1e9);
        }
        return (exec ?? throw new InvalidDataException($"{stamps}: no start stamp"), swaps);
    }

    /// <summary>How many swaps the program has made so far; none before its stamps are begun.</summary>
    public static int SwapCount(string stamps)
    {
        if (!File.Exists(stamps)) return 0;
        using var stream = new FileStream(stamps, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var swaps = 0;
        while (reader.ReadLine() is { } line)
            if (line.StartsWith("swap ", StringComparison.Ordinal)) swaps++;
        return swaps;
    }

    /// <summary>The system's monotonic clock now, as the stamps read it.</summary>
    public static double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public void Dispose() => folder.Delete(recursive: true);
}
