using System.Collections.Concurrent;

namespace Engine;

/// <summary>What a timed sequence yields to pause: a number of seconds of game time or the end of the frame.
/// Yielding null waits for the next frame.</summary>
public sealed class Wait
{
    private Wait(float seconds, bool endOfFrame)
    {
        Seconds = seconds;
        EndOfFrame = endOfFrame;
    }

    public float Seconds { get; }
    public bool EndOfFrame { get; }

    // Sequences yield the same few waits over and over; sharing them keeps a running sequence from making garbage.
    private const int MaxShared = 256;
    private static readonly ConcurrentDictionary<float, Wait> Shared = [];

    public static Wait For(float seconds)
    {
        if (Shared.TryGetValue(seconds, out var wait)) return wait;
        wait = new(seconds, false);
        if (Shared.Count < MaxShared) Shared.TryAdd(seconds, wait);
        return wait;
    }

    public static readonly Wait ForEndOfFrame = new(0, true);
}
