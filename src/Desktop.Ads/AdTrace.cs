using Engine;

namespace Desktop.Ads;

/// <summary>The QA trace's line for each ad event of the desktop networks.</summary>
public static class AdTrace
{
    public static void First(string what, string? message = null) => Write("first", what, message);

    public static void Second(string what, string? message = null) => Write("second", what, message);

    private static void Write(string network, string what, string? message)
    {
        if (message is null) Trace.Write("ad", ("network", network), ("what", what));
        else Trace.Write("ad", ("network", network), ("what", what), ("message", message));
    }
}
