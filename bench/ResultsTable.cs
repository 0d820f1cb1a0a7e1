/*
 * Formats one BenchResults as two lines about the run and a Markdown table, one row for each
 * figure and scene. Format passes the cells to its local Row function, while the limits and the
 * verdicts come from Goals, so most targets shown follow the values they are judged by. Numbers go
 * through F or an invariant append, which keeps the text the same on any machine.
 */
using System.Globalization;
using System.Text;

namespace Bench;

/// <summary>The figures as one Markdown table, each with what it is measured against, the ratio its target is written
/// in and the target; above it, when and under what load the run was made.</summary>
internal static class ResultsTable
{
    public static string Format(BenchResults r)
    {
        var rows = new StringBuilder();
        // Cells go in unescaped, so a vertical bar in one would split it and shift the columns
        // after it.
        void Row(string figure, string scene, string measured, string against, string ratio, string target, bool met) =>
            rows.AppendLine(CultureInfo.InvariantCulture, $"| {figure} | {scene} | {measured} | {against} | {ratio} | {target} | {(met ? "yes" : "**no**")} |");

        rows.AppendLine(F($"Run of {r.Started:yyyy-MM-dd HH:mm} UTC{(r.Quick ? " (--quick)" : "")} on {r.Cores} cores, no GPU (Xvfb, Mesa's software renderer on one thread)."));
        rows.AppendLine(F($"Load average (1 / 5 / 15 min): {r.LoadBefore} at the start, {r.LoadAfter} at the end."));
        // Markdown needs this blank line to end the paragraph and begin the table.
        rows.AppendLine();
        rows.AppendLine("| Figure | Scene | Game | Against | Ratio | Target | Met |");
        rows.AppendLine("|---|---|---|---|---|---|---|");
        var s = r.Startup;
        // Goals judges the unrounded record, not the text: a ratio shown as 1.50 may be 1.504.
        Row("start-up", "Menu, first frame", F($"{s.GameSeconds * 1000:0} ms"), F($"bare first frame {s.BareSeconds * 1000:0} ms"),
            F($"{s.Ratio:0.00}× bare (median of {s.Pairs} pairs)"), F($"≤ {Goals.StartupRatio}× bare"), Goals.Startup(s));
        var i = r.Idle;
        Row("memory", "Menu", F($"{i.MenuPeakMiB:0.0} MiB peak"), F($"bare drawing the menu's pictures {i.BareMenuPeakMiB:0.0} MiB"),
            F($"{i.MemoryRatio:0.00}× bare"), F($"≤ {Goals.MenuMemoryRatio}× bare"), Goals.MenuMemory(i));
        var p = r.Play;
        Row("memory", "play-through, every game", F($"{p.PeakMiB:0.0} MiB peak"), F($"bare drawing {p.BareScene}'s pictures (the most) {p.BarePeakMiB:0.0} MiB"),
            F($"{p.Ratio:0.00}× bare"), F($"≤ {Goals.PlayMemoryRatio}× bare"), Goals.PlayMemory(p));
        Row("idle", "Menu, still", Idle(i.StillMenu.Game), Bare(i.StillMenu.Bare),
            F($"{i.StillMenu.Ratio:0.00}× bare"), F($"≤ {Goals.StillIdleRatio}× bare"), Goals.StillIdle(i.StillMenu));
        Row("idle", F($"{i.Animated.Scene}, animated"), Idle(i.Animated.Game), Bare(i.Animated.Bare),
            F($"{i.Animated.Ratio:0.00}× bare ({i.Animated.PerFrameRatio:0.00}× per frame shown)"), F($"≤ {Goals.AnimatedIdleRatio}× bare, per 10 s and per frame shown"), Goals.AnimatedIdle(i.Animated));
        // Has no bare program to compare with, so the against and ratio cells stay empty.
        Row("idle", "Menu, minimised", F($"{i.MinimisedCpuSeconds:0.00} CPU s per 10 s"), "", "", F($"≤ {Goals.MinimisedCpuSeconds} CPU s"), Goals.Minimised(i));
        foreach (var d in r.Downloads)
            Row("download", d.Name, F($"{d.Megabytes:0.0} MB"), F($"cap {d.CapMegabytes:0} MB"), F($"{d.Ratio:0.00}× cap"), "≤ cap", Goals.Download(d));
        foreach (var f in r.Frames)
            Row("frame cost", f.Scene, F($"{f.MeanMs:0.000} ms mean, {f.MeanMs * 1000:0} µs; p99 {f.P99Ms:0.000} ms"), F($"{f.Frames} frames"),
                F($"{f.MeanMs / Goals.FrameMeanMs:0.00}× limit"), F($"< {Goals.FrameMeanMs} ms mean"), Goals.FrameTime(f));
        // The ratio is the share of allocating frames over the allowed share: at 5%, 900 of 36,000
        // frames is 900 / 1,800, or 0.50× the limit. The 5% in the target is plain text and does
        // not follow Goals.AllocatingShare.
        foreach (var f in r.Frames)
            Row("allocation", f.Scene, F($"{f.AllocBytesPerFrame:0.#} B/frame mean"), F($"{f.AllocatingFrames} of {f.Frames} frames allocate"),
                F($"{f.AllocatingFrames / (Goals.AllocatingShare * f.Frames):0.00}× limit"), "none in steady play (≤ 5% of frames create anything)", Goals.NoSteadyAllocation(f));
        // Counts 60 frames to the second, so 36,000 frames read as 10 min; dividing by a double
        // keeps 1,800 frames at 0.5 instead of 0.
        foreach (var f in r.Frames)
            Row("collections", f.Scene, F($"gen0 {f.Gen0}, gen1 {f.Gen1}, gen2 {f.Gen2}"), F($"{f.Frames / 3600.0:0.#} min of play"), "", "no gen 2", Goals.NoGen2(f));
        // The one ratio where more is better, hence a target of at least.
        foreach (var (scene, d) in r.Draw)
            Row("drawing", scene, F($"{d.Fps:0} fps"), F($"bare {d.BareFps:0} fps"), F($"{d.Ratio:0.00}× bare"), F($"≥ {Goals.DrawRatio}× bare"), Goals.Draw(d));
        // One verdict on the whole series, repeated in each scale row.
        var linear = Goals.Linear(r.Scale);
        // The second last entry is the base for the per-object ratios, so the series needs at
        // least two.
        var (middleCount, middleMs) = r.Scale[^2];
        // If 1,000 objects take 0.5 ms and 10,000 take 6 ms, that is 0.50 and 0.60 µs per object,
        // so the last row shows 1.20× and the base row 1.00×.
        foreach (var (objects, meanMs) in r.Scale)
            Row("scale", F($"Pop, {objects:N0} objects"), F($"{meanMs:0.000} ms mean"), F($"{meanMs * 1000 / objects:0.00} µs per object"),
                F($"{meanMs / objects / (middleMs / middleCount):0.00}× per object at {middleCount:N0}"), F($"linear: ≤ {Goals.ScaleSpread}× per object at 10,000 as at 1,000"), linear);
        return rows.ToString();
    }

    private static string Idle(ProcessSample.Sample s) => F($"{s.CpuSeconds:0.00} CPU s per 10 s, shown at {s.Fps:0} fps");

    private static string Bare(ProcessSample.Sample s) => F($"bare capped at 60 fps: {s.CpuSeconds:0.00} CPU s, shown at {s.Fps:0} fps");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given. Pass the
    /// interpolated text directly; a string built beforehand would already carry the machine's own
    /// decimal sign.
    /// </summary>
    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
