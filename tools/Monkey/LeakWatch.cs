/*
 * Notes the object count of a scene on a frame after its load, and a heap size on every hundredth
 * load, then compares early values with late ones. SceneLoaded marks a scene as settling, and the
 * first later frame takes its count and clears the mark. Faults and Summary only read what was
 * gathered.
 */
using Engine;

namespace Monkey;

/// <summary>Live objects a frame after each scene load, and the managed heap now and then, must not grow
/// from the first loads to the last.</summary>
internal sealed class LeakWatch
{
    private const int Window = 20;
    private const int HeapEvery = 100;
    private const long HeapSlackBytes = 64L << 20;
    private readonly Dictionary<string, List<int>> settledCounts = [];
    private readonly List<long> heapSamples = [];
    private string? settling;
    private int loadFrame;
    private int loads;

    public void SceneLoaded(string scene, int frame)
    {
        settling = scene;
        loadFrame = frame;
        if (++loads % HeapEvery == 0) heapSamples.Add(GC.GetTotalMemory(forceFullCollection: true));
    }

    /// <summary>Called one frame after the load, once self-removing duplicates are gone.</summary>
    public void AfterFrame(World world)
    {
        if (settling is null || world.FrameCount <= loadFrame) return;
        // The count would belong to another scene, so this load gives no sample.
        if (world.ActiveSceneName != settling)
        {
            settling = null;
            return;
        }
        if (!settledCounts.TryGetValue(settling, out var counts)) settledCounts[settling] = counts = [];
        counts.Add(world.ObjectCount);
        settling = null;
    }

    public IEnumerable<string> Faults()
    {
        foreach (var (scene, counts) in settledCounts)
        {
            // With fewer than 40 loads the first and last 20 would overlap.
            if (counts.Count < 2 * Window) continue;
            var first = counts.Take(Window).Max();
            var last = counts.TakeLast(Window).Max();
            // A peak of 200 objects at first allows up to 200 + 10 + 20 = 230 at the end; 231 is a
            // fault.
            if (last > first + 10 + first / 10)
                yield return $"{scene}: live objects after a load grew from {first} (first {Window} loads) to {last} (last {Window} of {counts.Count})";
        }
        if (heapSamples.Count >= 3)
        {
            // The sample of load 100 is passed over and load 200 is the baseline, so load 300 is
            // the earliest judged. A 50 MB baseline allows 164 MB.
            var baseline = heapSamples[1];
            var last = heapSamples[^1];
            if (last > 2 * baseline + HeapSlackBytes)
                yield return $"managed heap grew from {baseline >> 20} MB to {last >> 20} MB over {loads} scene loads";
        }
    }

    public string Summary =>
        string.Join("; ", settledCounts.Select(s => $"{s.Key} {s.Value.Count} loads, objects {s.Value.Min()}..{s.Value.Max()}"))
        + (heapSamples.Count > 0 ? $"; heap {heapSamples.Min() >> 10}..{heapSamples.Max() >> 10} KB" : "");
}
