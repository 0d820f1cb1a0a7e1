/*
 * Holds operations until the world's time reaches their due time, when RunDue runs them in order
 * of time.
 */
namespace Engine;

/// <summary>Operations scheduled after a delay; they run even while their object is inactive.</summary>
internal sealed class DelayedCalls
{
    private sealed record Call(Behaviour Owner, Action Operation, double DueAt, long Order);

    private readonly World world;
    private readonly List<Call> pending = [];
    private readonly List<Call> due = [];
    private long nextOrder;

    public DelayedCalls(World world) => this.world = world;

    public int Count => pending.Count;

    public void Add(Behaviour owner, Action operation, float delay) =>
        pending.Add(new Call(owner, operation, world.TimeExact + delay, nextOrder++));

    public void CancelAll(Behaviour owner) => pending.RemoveAll(c => c.Owner == owner);

    public void Clear() => pending.Clear();

    public void RunDue()
    {
        // Due calls are gathered first, so operations may schedule more while running; those wait
        // for the next RunDue, even with no delay.
        due.Clear();
        foreach (var call in pending)
            if (call.DueAt <= world.TimeExact + World.TimeEpsilon) due.Add(call);
        if (due.Count == 0) return;
        // Sort does not keep equal items in order, so Order settles ties.
        due.Sort((a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Order.CompareTo(b.Order));
        foreach (var call in due)
        {
            // Removed before running, so an operation that throws is not repeated.
            pending.Remove(call);
            if (call.Owner.IsDestroyed) continue;
            call.Operation();
        }
    }
}
