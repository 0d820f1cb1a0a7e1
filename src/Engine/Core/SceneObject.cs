namespace Engine;

/// <summary>An object of a scene: a name, a tag, an active flag, a transform and its components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    // Null while a template: it joins a world when cloned into one.
    private World? world;

    /// <summary>Creates an object under <paramref name="parent"/>, in its world (a template's child is a template too),
    /// or else a root of the current world's scene.</summary>
    public SceneObject(string name, Transform? parent = null) : this(name, parent is null ? World.Current : parent.Object.world, detached: false, parent) { }

    /// <summary>Creates a root object of <paramref name="world"/>'s scene.</summary>
    public SceneObject(World world, string name) : this(name, world, detached: false, null) { }

    private SceneObject(string name, World? world, bool detached, Transform? parent)
    {
        Name = name;
        this.world = detached ? null : world;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (parent is not null) Transform.SetParent(parent, keepWorldPosition: false);
        if (!detached && world is not null && parent is null) world.Register(this);
        IsTemplate = detached || (parent?.Object.IsTemplate ?? false);
    }

    /// <summary>Creates a template that lives outside every scene, to be cloned or loaded by resource path.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, null, detached: true, null);

    public string Name { get; set; }

    /// <summary>The world this object was made or cloned in.</summary>
    public World World => world ?? throw new InvalidOperationException($"{Name} is a template, in no world");

    internal World? WorldOrNull => world;

    /// <summary>Where this acts: its own world, or for a template the current one (a sound source kept outside every
    /// scene plays in the world that asks it to).</summary>
    internal World ActsIn => world ?? World.Current;
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }
    public bool IsTemplate { get; internal set; }
    public bool KeptAcrossLoads { get; internal set; }

    public IReadOnlyList<Component> Components => components;

    /// <summary>The list itself, for the engine's frame loops: its enumerator is a struct, the interface's is not.</summary>
    internal List<Component> ComponentList => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.Object.activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (IsTemplate || world is null) return;
        if (wasActive && !value) world.ObjectDeactivated(this);
        else if (!wasActive && ActiveInHierarchy) world.ObjectActivated(this);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>Adds a component. At play time an added behaviour gets its when-created call at once and
    /// its before-first-frame call on the next frame.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour && !IsTemplate && world is not null)
            world.BehaviourAdded(behaviour);
        return component;
    }

    /// <summary>Removes a component at once (allowed on templates too).</summary>
    public void Remove(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("a transform cannot be removed");
        if (!components.Remove(component)) return;
        if (component is Behaviour behaviour && world is not null) world.BehaviourRemoved(behaviour);
        component.Detach();
    }

    /// <summary>Finds a loaded scene object by name, active ones first.</summary>
    public static SceneObject? Find(string name) => World.Current.Find(name);

    public static IEnumerable<SceneObject> FindAllWithTag(string tag) => World.Current.AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>Clones a template: a deep copy named after it followed by "(Clone)".</summary>
    public static SceneObject Clone(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Clone(template, position, rotation, parent);

    public static SceneObject Clone(SceneObject template) =>
        World.Current.Clone(template, template.Transform.Position, template.Transform.Rotation, null);

    /// <summary>Destroys the object and its children at the end of its world's frame.</summary>
    public static void Destroy(SceneObject? sceneObject, float delaySeconds = 0) => sceneObject?.world?.DestroyLater(sceneObject, delaySeconds);

    public void KeepAcrossLoads()
    {
        Transform.SetParent(null, keepWorldPosition: true);
        KeptAcrossLoads = true;
    }

    internal void SetActiveQuietly(bool value) => activeSelf = value;

    /// <summary>Brings a copy of a template, and its children, to life in <paramref name="into"/>.</summary>
    internal void JoinWorld(World into)
    {
        IsTemplate = false;
        world = into;
        foreach (var child in Transform.Children) child.Object.JoinWorld(into);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in Transform.Children) child.Object.MarkDestroyed();
    }

    internal void InsertComponentsAfterTransform(List<Component> copies)
    {
        foreach (var copy in copies)
        {
            copy.Attach(this);
            components.Add(copy);
        }
    }

    public override string ToString() => Name;
}
