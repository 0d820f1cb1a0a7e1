namespace Engine;

/// <summary>The debug log of the running world.</summary>
public static class Log
{
    public static void Write(string text) => World.CurrentOrNull?.WriteLog(text);

    /// <summary>A problem the player never sees, handed to the current world's warnings; before any world runs, to
    /// standard error.</summary>
    public static void Warn(string text)
    {
        if (World.CurrentOrNull is { } world) world.Warn(text);
        else ToStandardError(text);
    }

    /// <summary>How a warning reads on standard error.</summary>
    public static void ToStandardError(string text) => Console.Error.WriteLine("warning: " + text);
}
