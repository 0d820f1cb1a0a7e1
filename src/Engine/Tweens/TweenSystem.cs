namespace Engine;

/// <summary>Runs tweens once per frame. A new tween of the same kind and direction on an object replaces a
/// running one that differs in any argument; an identical one is dropped.</summary>
internal sealed class TweenSystem
{
    private readonly List<RunningTween> running = [];

    public int Count => running.Count;

    public void Add(RunningTween tween)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var other = running[i];
            if (other.Target != tween.Target || other.Kind != tween.Kind || other.Direction != tween.Direction) continue;
            if (other.SameArguments(tween)) return;
            running.RemoveAt(i);
            break;
        }
        running.Add(tween);
        tween.Begin();
    }

    public bool IsRunning(SceneObject target)
    {
        // A loop rather than a predicate, which would allocate its closure on every call of every frame.
        foreach (var t in running)
            if (t.Target == target) return true;
        return false;
    }

    public void StopAll(SceneObject target) => running.RemoveAll(t => t.Target == target);

    public void Stop(SceneObject target, TweenKind kind) => running.RemoveAll(t => t.Target == target && t.Kind == kind);

    public void RemoveDestroyed() => running.RemoveAll(t => t.Target.IsDestroyed);

    public void Clear() => running.Clear();

    public void Advance(float deltaTime)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (tween.Target.IsDestroyed || !tween.Advance(deltaTime))
            {
                running.RemoveAt(i);
                i--;
            }
        }
    }
}
