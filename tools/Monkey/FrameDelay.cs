using Engine;

namespace Monkey;

/// <summary>Waits counted in host frames rather than on the wall clock, so the ad networks' answers land on the
/// same frame in every run of a seed.</summary>
internal sealed class FrameDelay
{
    private readonly List<(long Due, TaskCompletionSource Done)> pending = [];
    private long frame;

    public Task Wait(TimeSpan wait)
    {
        var done = new TaskCompletionSource();
        pending.Add((frame + Math.Max(1, (long)Math.Ceiling(wait.TotalSeconds / HeadlessHost.Step)), done));
        return done.Task;
    }

    /// <summary>Called once a frame; ends the waits that are due.</summary>
    public void Tick()
    {
        frame++;
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Due > frame) continue;
            var done = pending[i].Done;
            pending.RemoveAt(i);
            done.TrySetResult();
        }
    }
}
