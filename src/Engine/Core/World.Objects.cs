/*
 * Keeps the world's root objects and a flattened list of the whole hierarchy, which is rebuilt
 * only when asked for after flatDirty was set. Name, camera and collider lookups read that list,
 * so their order is depth first. Behaviours are created when their object is active and then wait
 * in startQueue for the frame loop to start them. Destroying is queued, and DestroyNow later does
 * the work in a fixed order.
 */
namespace Engine;

public sealed partial class World
{
    private readonly List<Collider> activeColliders = [];
    private readonly Stack<List<Behaviour>> behaviourLists = new();

    internal void Register(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
        flatDirty = true;
    }

    internal void Unregister(SceneObject o)
    {
        roots.Remove(o);
        flatDirty = true;
    }

    internal void HierarchyChanged() => flatDirty = true;

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        // Only a root can be moved; taking it out first makes the clamp limit the count of the
        // other roots.
        if (!roots.Remove(o)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
        flatDirty = true;
    }

    /// <summary>Every loaded object, depth first in sibling order.</summary>
    public IReadOnlyList<SceneObject> AllObjects() => Flat();

    private List<SceneObject> Flat()
    {
        if (!flatDirty) return flat;
        // The same list is refilled, so code looping over it breaks if the hierarchy changes and
        // something asks for it again meanwhile; loops that call game code need a snapshot.
        flat.Clear();
        foreach (var root in roots) Flatten(root);
        flatDirty = false;
        return flat;
    }

    private void Flatten(SceneObject o)
    {
        // Skips the whole subtree, since MarkDestroyed marks descendants too.
        if (o.IsDestroyed) return;
        flat.Add(o);
        foreach (var child in o.Transform.ChildList) Flatten(child.Object);
    }

    public int ObjectCount => Flat().Count;

    internal SceneObject? Find(string name)
    {
        SceneObject? inactive = null;
        foreach (var o in Flat())
        {
            if (o.Name != name) continue;
            if (o.ActiveInHierarchy) return o;
            // Remembers the first inactive match, returned only if no active object has the name.
            inactive ??= o;
        }
        return inactive;
    }

    internal Camera? MainCamera
    {
        get
        {
            Camera? any = null;
            foreach (var o in Flat())
            {
                if (!o.ActiveInHierarchy || o.GetComponent<Camera>() is not { } camera) continue;
                if (o.Tag == Camera.MainTag) return camera;
                // Falls back to the first active camera when none carries the main tag.
                any ??= camera;
            }
            return any;
        }
    }

    /// <summary>The enabled colliders of active objects, gathered into one reused list: a query makes no garbage.</summary>
    internal List<Collider> ActiveColliders()
    {
        // The next call overwrites the result, so callers must finish with it before asking again.
        activeColliders.Clear();
        foreach (var o in Flat())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.ComponentList)
                if (c is Collider { Enabled: true } collider) activeColliders.Add(collider);
        }
        return activeColliders;
    }

    internal void BehaviourAdded(Behaviour behaviour)
    {
        flatDirty = true;
        // During a scene build creation waits for LoadNow, so WhenCreated runs only once the whole
        // scene exists.
        if (building) return;
        if (behaviour.Object.ActiveInHierarchy) Create(behaviour);
    }

    internal void BehaviourRemoved(Behaviour behaviour)
    {
        Sequences.StopAll(behaviour);
        DelayedCalls.CancelAll(behaviour);
        startQueue.Remove(behaviour);
    }

    private void Create(Behaviour behaviour)
    {
        if (behaviour.Created) return;
        // Set before the call, so a WhenCreated that activates objects or adds components can't
        // create this behaviour twice.
        behaviour.Created = true;
        startQueue.Add(behaviour);
        behaviour.WhenCreated();
    }

    private void CreateSubtree(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        // Looped over as copies, because WhenCreated may add or remove components and children. An
        // object's own behaviours come before its children's.
        foreach (var c in o.Components.ToArray())
            if (c is Behaviour b && !o.IsDestroyed) Create(b);
        foreach (var child in o.Transform.Children.ToArray()) CreateSubtree(child.Object);
    }

    internal void ObjectActivated(SceneObject o)
    {
        flatDirty = true;
        if (!building) CreateSubtree(o);
    }

    internal void ObjectDeactivated(SceneObject o)
    {
        flatDirty = true;
        Sequences.StopAllOf(o);
        var behaviours = RentBehavioursIn(o);
        foreach (var b in behaviours) b.WhenDisabled();
        ReturnBehaviours(behaviours);
    }

    /// <summary>The behaviours of an object and its descendants, in a pooled list: the calls made on them may
    /// disable or destroy further objects, which rent lists of their own.</summary>
    private List<Behaviour> RentBehavioursIn(SceneObject o)
    {
        var list = behaviourLists.Count > 0 ? behaviourLists.Pop() : [];
        CollectBehaviours(o, list);
        return list;
    }

    private void ReturnBehaviours(List<Behaviour> list)
    {
        // Cleared so the pool doesn't keep removed behaviours alive; the caller must not use the
        // list afterwards.
        list.Clear();
        behaviourLists.Push(list);
    }

    private static void CollectBehaviours(SceneObject o, List<Behaviour> into)
    {
        foreach (var c in o.ComponentList)
            if (c is Behaviour b) into.Add(b);
        foreach (var child in o.Transform.ChildList) CollectBehaviours(child.Object, into);
    }

    internal SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = Cloner.Copy(template, []);
        copy.Name = template.Name + "(Clone)";
        copy.JoinWorld(this);
        // Parented before the pose is set, since position and rotation are in world space: at
        // (12,0,0) under a plain parent at (10,0,0), the local position becomes (2,0,0).
        // CreateSubtree comes last, so WhenCreated sees the final place.
        if (parent is not null) copy.Transform.SetParent(parent, keepWorldPosition: false);
        else Register(copy);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        flatDirty = true;
        if (!building) CreateSubtree(copy);
        return copy;
    }

    internal void DestroyLater(SceneObject o, float delay)
    {
        if (o.IsTemplate) return;
        // Delays count game time, which stands still under a modal overlay: at time 5 a delay of 2
        // falls due at the end of the first frame to reach 7.
        if (delay <= 0) destroyQueue.Add(o);
        else timedDestroys.Add((o, TimeExact + delay));
    }

    private void DestroyNow(SceneObject o)
    {
        // An object queued twice, or already destroyed along with its parent, is passed over here.
        if (o.IsDestroyed) return;
        var behaviours = RentBehavioursIn(o);
        // Must be read before MarkDestroyed, after which ActiveInHierarchy is false.
        var wasActive = o.ActiveInHierarchy;
        foreach (var b in behaviours)
        {
            Sequences.StopAll(b);
            DelayedCalls.CancelAll(b);
            startQueue.Remove(b);
        }
        // Leaving a parent registers the object as a root, so Unregister has to follow.
        if (o.Transform.Parent is { } parent) o.Transform.SetParent(null, keepWorldPosition: false);
        Unregister(o);
        o.MarkDestroyed();
        foreach (var b in behaviours)
        {
            if (wasActive) b.WhenDisabled();
            b.WhenDestroyed();
        }
        ReturnBehaviours(behaviours);
        Tweens.RemoveDestroyed();
        flatDirty = true;
    }
}
