namespace Monkey;

/// <summary>The last events sent, for a reproduction.</summary>
internal sealed class EventLog(int capacity = 20)
{
    private readonly Queue<string> recent = new();

    public int Count { get; private set; }

    public void Add(string description)
    {
        Count++;
        recent.Enqueue(description);
        while (recent.Count > capacity) recent.Dequeue();
    }

    /// <summary>Adds what the event turned out to do to its line.</summary>
    public void Detail(string text)
    {
        if (recent.Count == 0) return;
        var lines = recent.ToArray();
        lines[^1] += ": " + text;
        recent.Clear();
        foreach (var line in lines) recent.Enqueue(line);
    }

    public IReadOnlyList<string> Recent => [.. recent];
}
