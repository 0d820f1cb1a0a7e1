namespace Game.Voices;

/// <summary>Each fault's words in the language files: the page shows them in its language, the log in English.</summary>
public static class TakeFaults
{
    public static string TextKey(TakeFault fault) => fault switch
    {
        TakeFault.Unreadable => "voices.fault.unreadable",
        TakeFault.UnknownName => "voices.fault.unknownName",
        TakeFault.TooQuiet => "voices.fault.tooQuiet",
        TakeFault.Clipped => "voices.fault.clipped",
        TakeFault.TooShort => "voices.fault.tooShort",
        _ => "voices.fault.tooLong",
    };
}
