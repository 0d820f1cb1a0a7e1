/*
 * Plays one scene through FrameBenchmark while listening to the runtime's garbage collector
 * events, then prints the 25 types with the largest sampled totals. The runtime offers its event
 * source to OnEventSourceCreated, which switches the events on; OnEventWritten then adds up bytes
 * that Print reads once play has ended.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>Samples the runtime's allocation ticks (one about every 100 kB allocated) and counts them by type,
/// to show what steady play allocates: `--allocations SCENE`.</summary>
internal sealed class AllocationTrace : EventListener
{
    private const int AllocationTickEvent = 10;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly ConcurrentDictionary<string, long> bytesByType = new();

    public static void Print(string scene, float playSeconds)
    {
        using var trace = new AllocationTrace();
        // Clearing the totals when warm-up ends drops boot and warm-up ticks. Reload frames, left
        // out of the per-frame average, still count here.
        var cost = FrameBenchmark.Measure(scene, playSeconds, seed: 1, trace.bytesByType.Clear);
        Console.WriteLine($"{scene}: {cost.AllocBytesPerFrame:0.#} B/frame over {cost.Frames} frames; sampled types:");
        foreach (var (type, bytes) in trace.bytesByType.OrderByDescending(p => p.Value).Take(25))
            Console.WriteLine($"{bytes / 1024.0,10:0.0} kB  {type}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTickEvent || e.Payload is null || e.PayloadNames is null) return;
        var type = e.Payload[e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        var amount = Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount64")], System.Globalization.CultureInfo.InvariantCulture);
        // The whole tick goes to the one type it names: two ticks of 102,400 bytes print as 200.0
        // kB.
        bytesByType.AddOrUpdate(type, amount, (_, total) => total + amount);
    }
}
