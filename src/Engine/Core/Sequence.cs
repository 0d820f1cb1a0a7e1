/*
 * Keeps a started sequence's owner and steps beside its resume conditions, which SequenceRunner
 * rewrites after a step yields and tests before the next.
 */
using System.Collections;

namespace Engine;

/// <summary>A running timed sequence, owned by one behaviour.</summary>
public sealed class Sequence
{
    internal Sequence(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Steps { get; }
    internal double ResumeAt;
    internal bool AtEndOfFrame;
    internal int ResumeFrame;
    public bool Finished { get; internal set; }
}
