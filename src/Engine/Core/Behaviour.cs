using System.Collections;

namespace Engine;

/// <summary>Game code attached to a scene object; the engine calls it at fixed moments of each frame.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;
    internal bool Created;
    internal bool Started;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!value && !IsDestroyed) ActsIn.Sequences.StopAll(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>When created: the object's whole scene already exists.</summary>
    protected internal virtual void WhenCreated() { }

    /// <summary>Before the behaviour's first frame.</summary>
    protected internal virtual void BeforeFirstFrame() { }

    /// <summary>Every frame while active.</summary>
    protected internal virtual void EveryFrame() { }

    /// <summary>The pointer went down on this object's collider.</summary>
    protected internal virtual void WhenPointerDown() { }

    /// <summary>The pointer that went down on this object was released.</summary>
    protected internal virtual void WhenPointerUp() { }

    /// <summary>Immediate interface drawing, once per drawn frame.</summary>
    protected internal virtual void DrawInterface() { }

    protected internal virtual void WhenDisabled() { }

    protected internal virtual void WhenDestroyed() { }

    /// <summary>Starts a timed sequence; its first step runs inside this call.</summary>
    public Sequence StartSequence(IEnumerator steps) => ActsIn.Sequences.Start(this, steps);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null) ActsIn.Sequences.Stop(sequence);
    }

    public void StopAllSequences() => ActsIn.Sequences.StopAll(this);

    /// <summary>Schedules one of this behaviour's own operations. It runs at the first frame whose time reaches
    /// the delay, even if the object has been made inactive meanwhile.</summary>
    public void Schedule(Action operation, float delaySeconds) =>
        ActsIn.DelayedCalls.Add(this, operation, delaySeconds);

    public void CancelScheduled() => ActsIn.DelayedCalls.CancelAll(this);

    internal override void AfterCopied()
    {
        Created = false;
        Started = false;
        base.AfterCopied();
    }
}
