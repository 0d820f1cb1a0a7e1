namespace Monkey;

/// <summary>Exceptions and broken invariants met during a run, each with the events that led to it.</summary>
internal sealed class Findings(int seed, EventLog events)
{
    private const int Detailed = 10;
    private readonly List<string> details = [];
    private readonly HashSet<string> seen = [];

    public int Exceptions { get; private set; }
    public int Violations { get; private set; }

    public void Exception(Exception e, string scene, double time)
    {
        Exceptions++;
        var where = e.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
        Record($"{e.GetType().Name}: {e.Message} {where}", $"exception in {scene} at {time:F2} s: {e}");
    }

    public void Violation(string what, string scene, double time)
    {
        Violations++;
        Record(what, $"violation in {scene} at {time:F2} s: {what}");
    }

    /// <summary>Keeps the first few findings of each kind in full; repeats are only counted.</summary>
    private void Record(string kind, string headline)
    {
        if (details.Count >= Detailed || !seen.Add(kind)) return;
        var text = new System.Text.StringBuilder();
        text.AppendLine(System.Globalization.CultureInfo.InvariantCulture, $"{headline} (seed {seed}, event {events.Count})");
        text.AppendLine("last events:");
        foreach (var e in events.Recent) text.AppendLine("  " + e);
        details.Add(text.ToString());
    }

    public IReadOnlyList<string> Details => details;
}
