namespace Engine;

/// <summary>Game time: seconds since start, advanced once per frame by the (clamped) frame time.</summary>
public static class Time
{
    public static float Now => (float)World.Current.TimeExact;
    public static float DeltaTime => World.Current.DeltaTime;
    public static int FrameCount => World.Current.FrameCount;
}
