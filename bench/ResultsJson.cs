/*
 * Streams one BenchResults into an indented JSON file, with a top-level object for each group of
 * figures. Write makes a single forward pass, so the order of its calls is the order in the file
 * and each start of an object needs its matching end. Figures measured per scene or per object
 * count use that scene or count as the property name, so a reader looks them up by key. Only the
 * rounded figures are written, without the verdicts from Targets.
 */
using System.Text.Json;

namespace Bench;

/// <summary>Writes the figures in the shape the team's tools read.</summary>
internal static class ResultsJson
{
    public static void Write(BenchResults r, string path)
    {
        // An existing file at this path is emptied first. The two usings dispose in reverse order,
        // so the writer flushes its buffer before the stream closes.
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteStartObject("startup");
        json.WriteNumber("game_s", Math.Round(r.Startup.GameSeconds, 4));
        json.WriteNumber("bare_s", Math.Round(r.Startup.BareSeconds, 4));
        // WriteNumber throws on NaN and infinity, so a bare time of zero would end the write here.
        json.WriteNumber("ratio", Math.Round(r.Startup.Ratio, 3));
        json.WriteEndObject();
        json.WriteStartObject("frame");
        foreach (var f in r.Frames)
        {
            json.WriteStartObject(f.Scene);
            json.WriteNumber("mean_ms", Math.Round(f.MeanMs, 5));
            json.WriteNumber("p99_ms", Math.Round(f.P99Ms, 5));
            json.WriteNumber("alloc_bytes_per_frame", Math.Round(f.AllocBytesPerFrame, 1));
            json.WriteNumber("gen2", f.Gen2);
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("draw");
        foreach (var (scene, d) in r.Draw)
        {
            json.WriteStartObject(scene);
            json.WriteNumber("fps", Math.Round(d.Fps, 1));
            json.WriteNumber("bare_fps", Math.Round(d.BareFps, 1));
            json.WriteNumber("ratio", Math.Round(d.Ratio, 3));
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("scale");
        foreach (var (objects, meanMs) in r.Scale)
        {
            // A property name must be text; the invariant culture keeps 1000 as the key "1000" on
            // every machine.
            json.WriteStartObject(objects.ToString(System.Globalization.CultureInfo.InvariantCulture));
            json.WriteNumber("mean_ms", Math.Round(meanMs, 4));
            json.WriteEndObject();
        }
        json.WriteEndObject();
        json.WriteStartObject("memory");
        json.WriteNumber("peak_mb", Math.Round(r.PeakMb, 1));
        json.WriteEndObject();
        json.WriteStartObject("pacing");
        json.WriteNumber("fps", Math.Round(r.Pacing.Fps, 1));
        json.WriteNumber("cpu_s", Math.Round(r.Pacing.CpuSeconds, 2));
        json.WriteNumber("bare_cpu_s", Math.Round(r.Pacing.BareCpuSeconds, 2));
        json.WriteNumber("ratio", Math.Round(r.Pacing.Ratio, 3));
        json.WriteNumber("minimized_cpu_s", Math.Round(r.Pacing.MinimisedCpuSeconds, 2));
        json.WriteEndObject();
        json.WriteEndObject();
    }
}
