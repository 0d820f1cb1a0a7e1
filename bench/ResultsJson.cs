/*
 * Writes one BenchResults as a single indented JSON object, with the measured values and ratios
 * but not the targets or whether they were met. The local functions share one forward-only writer
 * and add to whatever object is open, so the order of the statements is the layout of the file,
 * and each start needs its matching end.
 */
using System.Globalization;
using System.Text.Json;

namespace Bench;

/// <summary>The figures of <see cref="ResultsTable"/> for tools to read.</summary>
internal static class ResultsJson
{
    public static void Write(BenchResults r, string path)
    {
        // Replaces an existing file. The writer is declared after the stream and so disposed
        // first, which flushes its last bytes while the stream is still open.
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        // The value must be finite, as the JSON writer throws on NaN and infinity. Three digits
        // suit ratios and seconds; frame times ask for five, since 0.01234 ms would otherwise
        // shrink to 0.012.
        void Number(string name, double value, int digits = 3) => json.WriteNumber(name, Math.Round(value, digits));
        void Load(string name, MachineLoad load)
        {
            json.WriteStartArray(name);
            foreach (var value in new[] { load.OneMinute, load.FiveMinutes, load.FifteenMinutes }) json.WriteNumberValue(value);
            json.WriteEndArray();
        }
        // Nothing is scaled here, so the processor seconds must already be per 10 s, as the keys
        // say, even when a quick run samples for only 5 s.
        void Screen(string name, IdleBenchmark.Screen screen)
        {
            json.WriteStartObject(name);
            json.WriteString("scene", screen.Scene);
            Number("cpu_s_per_10_s", screen.Game.CpuSeconds);
            Number("fps", screen.Game.Fps, 1);
            Number("bare_cpu_s_per_10_s", screen.Bare.CpuSeconds);
            Number("bare_fps", screen.Bare.Fps, 1);
            Number("ratio", screen.Ratio);
            Number("per_frame_ratio", screen.PerFrameRatio);
            json.WriteEndObject();
        }

        json.WriteStartObject();
        // The round-trip format keeps the full precision and marks the time as UTC with a final Z.
        json.WriteString("started_utc", r.Started.ToString("O", CultureInfo.InvariantCulture));
        json.WriteBoolean("quick", r.Quick);
        json.WriteNumber("cores", r.Cores);
        Load("load_before", r.LoadBefore);
        Load("load_after", r.LoadAfter);
        json.WriteStartObject("startup");
        Number("game_s", r.Startup.GameSeconds, 4);
        Number("bare_s", r.Startup.BareSeconds, 4);
        Number("ratio", r.Startup.Ratio);
        json.WriteNumber("pairs", r.Startup.Pairs);
        json.WriteEndObject();
        json.WriteStartObject("memory");
        Number("menu_peak_mib", r.Idle.MenuPeakMiB, 1);
        Number("bare_menu_peak_mib", r.Idle.BareMenuPeakMiB, 1);
        Number("menu_ratio", r.Idle.MemoryRatio);
        Number("play_peak_mib", r.Play.PeakMiB, 1);
        Number("bare_play_peak_mib", r.Play.BarePeakMiB, 1);
        json.WriteString("bare_play_scene", r.Play.BareScene);
        Number("play_ratio", r.Play.Ratio);
        json.WriteEndObject();
        json.WriteStartObject("idle");
        Screen("still", r.Idle.StillMenu);
        Screen("animated", r.Idle.Animated);
        // Stands alone, without a frame rate or a bare figure, because the minimised window is
        // held to a fixed limit and not to a ratio.
        Number("minimised_cpu_s_per_10_s", r.Idle.MinimisedCpuSeconds);
        json.WriteEndObject();
        json.WriteStartObject("downloads");
        foreach (var d in r.Downloads)
        {
            // The file name is the key here, while the table shows Name. Names must differ, since
            // the writer does not reject a repeated key.
            json.WriteStartObject(d.File);
            Number("mb", d.Megabytes, 2);
            Number("cap_mb", d.CapMegabytes, 0);
            Number("ratio", d.Ratio);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("frame");
        foreach (var f in r.Frames)
        {
            // Leaves out the frame counts and the gen 0 and gen 1 collections, which only the
            // table gives.
            json.WriteStartObject(f.Scene);
            Number("mean_ms", f.MeanMs, 5);
            Number("p99_ms", f.P99Ms, 5);
            Number("alloc_bytes_per_frame", f.AllocBytesPerFrame, 1);
            json.WriteNumber("gen2", f.Gen2);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("draw");
        foreach (var (scene, d) in r.Draw)
        {
            json.WriteStartObject(scene);
            Number("fps", d.Fps, 1);
            Number("bare_fps", d.BareFps, 1);
            Number("ratio", d.Ratio);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("scale");
        foreach (var (objects, meanMs) in r.Scale)
        {
            // The key is the plain count, such as 10000, without the thousands separator the table
            // prints.
            json.WriteStartObject(objects.ToString(CultureInfo.InvariantCulture));
            Number("mean_ms", meanMs, 4);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
