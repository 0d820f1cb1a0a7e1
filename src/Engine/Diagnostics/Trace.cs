namespace Engine;

/// <summary>Structured events for QA tools: the host decides where they go.</summary>
public static class Trace
{
    public static void Write(string eventName, params (string Key, object? Value)[] fields) =>
        World.CurrentOrNull?.WriteTrace(eventName, fields);
}
