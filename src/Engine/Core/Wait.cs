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

    public static Wait For(float seconds) => new(seconds, false);

    public static readonly Wait ForEndOfFrame = new(0, true);
}
