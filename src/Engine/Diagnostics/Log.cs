namespace Engine;

/// <summary>The debug log of the running world.</summary>
public static class Log
{
    public static void Write(string text) => World.CurrentOrNull?.WriteLog(text);

    /// <summary>A problem the player never sees, reported on standard error.</summary>
    public static void Warn(string text) => Console.Error.WriteLine("warning: " + text);
}
