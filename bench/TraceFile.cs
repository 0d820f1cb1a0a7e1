using System.Diagnostics;
using System.Text.Json;

namespace Bench;

/// <summary>The trace a running game writes, read while it grows.</summary>
internal static class TraceFile
{
    public static List<JsonElement> Events(string trace)
    {
        var events = new List<JsonElement>();
        if (!File.Exists(trace)) return events;
        using var stream = new FileStream(trace, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            // The game may be halfway through writing the last line.
            try
            {
                using var document = JsonDocument.Parse(line);
                events.Add(document.RootElement.Clone());
            }
            catch (JsonException)
            {
                break;
            }
        }
        return events;
    }

    /// <summary>Waits until the scene is loaded at or after event number <paramref name="after"/>; false if it was not within the time.</summary>
    public static bool WaitForScene(string trace, string scene, int after = 0, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            if (Events(trace).Skip(after).Any(e => e.GetProperty("event").GetString() == "scene" && e.GetProperty("name").GetString() == scene))
                return true;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>Where the newest snapshot shows the active object of this name, in window pixels.</summary>
    public static (double X, double Y)? WindowPoint(string trace, string name)
    {
        var snapshot = Events(trace).LastOrDefault(e => e.GetProperty("event").GetString() == "objects");
        if (snapshot.ValueKind == JsonValueKind.Undefined) return null;
        foreach (var o in snapshot.GetProperty("objects").EnumerateArray())
        {
            if (o.GetProperty("name").GetString() != name || !o.GetProperty("active").GetBoolean()) continue;
            if (o.GetProperty("screenX").ValueKind != JsonValueKind.Number) continue;
            return (o.GetProperty("screenX").GetDouble(), o.GetProperty("screenY").GetDouble());
        }
        return null;
    }
}
