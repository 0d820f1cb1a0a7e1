using System.Globalization;
using System.Text;

namespace Bench;

/// <summary>The figures as one Markdown table, each against its target.</summary>
internal static class ResultsTable
{
    public static string Format(BenchResults r)
    {
        var rows = new StringBuilder();
        void Row(string figure, string scene, string measured, string against, string target, bool met) =>
            rows.AppendLine(CultureInfo.InvariantCulture, $"| {figure} | {scene} | {measured} | {against} | {target} | {(met ? "yes" : "**no**")} |");

        rows.AppendLine("| Figure | Scene | Game | Against | Target | Met |");
        rows.AppendLine("|---|---|---|---|---|---|");
        var s = r.Startup;
        Row("start-up", "Menu", F($"{s.GameSeconds:0.000} s"), F($"bare {s.BareSeconds:0.000} s, {s.Ratio:0.00}×"), "≤ 2× bare and < 1.0 s", Goals.Startup(s));
        foreach (var f in r.Frames)
            Row("frame cost", f.Scene, F($"{f.MeanMs:0.000} ms mean, {f.MeanMs * 1000:0} µs; p99 {f.P99Ms:0.000} ms"), F($"{f.Frames} frames"), "< 0.5 ms mean", Goals.FrameTime(f));
        foreach (var f in r.Frames)
            Row("allocation", f.Scene, F($"{f.AllocBytesPerFrame:0.#} B/frame mean"), F($"{f.AllocatingFrames} of {f.Frames} frames allocate"), "none in steady play (≤ 5% of frames create anything)", Goals.NoSteadyAllocation(f));
        foreach (var f in r.Frames)
            Row("collections", f.Scene, F($"gen0 {f.Gen0}, gen1 {f.Gen1}, gen2 {f.Gen2}"), F($"{f.Frames / 3600.0:0.#} min of play"), "no gen 2", Goals.NoGen2(f));
        foreach (var (scene, d) in r.Draw)
            Row("drawing", scene, F($"{d.Fps:0} fps"), F($"bare {d.BareFps:0} fps, {d.Ratio:0.00}×"), "≥ 0.9× bare", Goals.Draw(d));
        var linear = Goals.Linear(r.Scale);
        foreach (var (objects, meanMs) in r.Scale)
            Row("scale", F($"Pop, {objects:N0} objects"), F($"{meanMs:0.000} ms mean"), F($"{meanMs * 1000 / objects:0.00} µs per object"), "linear: ≤ 1.1× per object at 10,000 as at 1,000", linear);
        var p = r.Pacing;
        Row("pacing", "Menu, idle", F($"{p.CpuSeconds:0.0} CPU s per 10 s at {p.Fps:0} fps"), F($"bare loop at 60 fps {p.BareCpuSeconds:0.0} CPU s, {p.Ratio:0.00}×"), "≤ 1.2× bare", Goals.Pacing(p));
        Row("pacing", "Menu, minimised", F($"{p.MinimisedCpuSeconds:0.00} CPU s per 10 s"), "", "≤ 0.5 CPU s", Goals.Minimised(p));
        Row("memory", "all, windowed", F($"{r.PeakMb:0} MB peak resident"), F($"bare loop {r.BarePeakMb:0} MB"), "< 200 MB", Goals.Memory(r.PeakMb));
        return rows.ToString();
    }

    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
