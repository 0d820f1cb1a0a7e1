/*
 * Runs enumerators as coroutines for behaviours. Start takes the first step at once; Advance turns
 * what a step yields into resume conditions on the sequence, and Resume tests them later and
 * advances those due. The Finished flag and membership of the running list change together, so a
 * sequence that ends, throws or is stopped drops out of later passes.
 */
using System.Collections;

namespace Engine;

/// <summary>Resumes timed sequences between frames, in the order they were started.</summary>
internal sealed class SequenceRunner
{
    private readonly World world;
    private readonly List<Sequence> running = [];
    private readonly List<Sequence> snapshot = [];

    public SequenceRunner(World world) => this.world = world;

    public int Count => running.Count;

    public Sequence Start(Behaviour owner, IEnumerator steps)
    {
        var sequence = new Sequence(owner, steps);
        // With an inactive owner the steps are not run at all, and the caller gets a sequence
        // already finished.
        if (!owner.IsActiveAndEnabled)
        {
            sequence.Finished = true;
            return sequence;
        }
        running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    public void Stop(Sequence sequence)
    {
        sequence.Finished = true;
        running.Remove(sequence);
    }

    public void StopAll(Behaviour owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            if (running[i].Owner != owner) continue;
            running[i].Finished = true;
            running.RemoveAt(i);
        }
    }

    public void StopAllOf(SceneObject sceneObject)
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            // Owners already destroyed are swept out here as well, whichever object they were on.
            if (running[i].Owner.IsDestroyed || running[i].Owner.Object == sceneObject || running[i].Owner.Object.Transform.IsChildOf(sceneObject.Transform))
            {
                running[i].Finished = true;
                running.RemoveAt(i);
            }
        }
    }

    public void Clear()
    {
        foreach (var sequence in running) sequence.Finished = true;
        running.Clear();
    }

    /// <summary>Resumes the sequences due now; endOfFrame selects those waiting for the frame's end.</summary>
    public void Resume(bool endOfFrame)
    {
        // Steps may start or stop sequences, so the pass walks a copy; one started meanwhile waits
        // for a later pass, and one stopped meanwhile is skipped by its Finished flag.
        snapshot.Clear();
        snapshot.AddRange(running);
        foreach (var sequence in snapshot)
        {
            if (sequence.Finished || sequence.AtEndOfFrame != endOfFrame) continue;
            // Both limits must be met: a wait of 0 seconds yielded in frame 10 has its time
            // reached at once but still holds until frame 11.
            if (!endOfFrame && (sequence.ResumeFrame > world.FrameCount || sequence.ResumeAt > world.TimeExact + World.TimeEpsilon)) continue;
            if (!sequence.Owner.IsActiveAndEnabled)
            {
                Stop(sequence);
                continue;
            }
            Advance(sequence);
        }
    }

    private void Advance(Sequence sequence)
    {
        bool more;
        try
        {
            more = sequence.Steps.MoveNext();
        }
        catch
        {
            // Dropped before rethrowing, so a failed sequence is not resumed by the next pass.
            Stop(sequence);
            throw;
        }
        if (!more)
        {
            Stop(sequence);
            return;
        }
        switch (sequence.Steps.Current)
        {
            case Wait { EndOfFrame: true }:
                sequence.AtEndOfFrame = true;
                break;
            case Wait wait:
                sequence.AtEndOfFrame = false;
                sequence.ResumeAt = world.TimeExact + wait.Seconds;
                sequence.ResumeFrame = world.FrameCount + 1;
                break;
            default:
                sequence.AtEndOfFrame = false;
                sequence.ResumeAt = world.TimeExact;
                sequence.ResumeFrame = world.FrameCount + 1;
                break;
        }
    }
}
