using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>A part of a scene object: a transform, a renderer, a collider, a behaviour.</summary>
// The cloner remaps every component's fields; the annotation keeps them in a trimmed program, on every subclass.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Object => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;
    public bool IsDestroyed => owner is null || owner.IsDestroyed;

    /// <summary>The world of the object this is part of.</summary>
    public World World => Object.World;

    internal World ActsIn => owner?.ActsIn ?? World.Current;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;
    internal void Detach() => owner = null;

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    /// <summary>Copies this component for a clone. The default copies every field; references into the
    /// template are remapped afterwards by the cloner.</summary>
    internal virtual Component CopyForClone() => (Component)MemberwiseClone();

    /// <summary>Lets a copied component drop state that belongs to the original only.</summary>
    internal virtual void AfterCopied() => WhenCopied();

    /// <summary>Called on a component copied for a clone, before its references are remapped. The copy starts with
    /// the template's lists; one that keeps a list gives itself its own copy here (the cloner then remaps its items).</summary>
    protected virtual void WhenCopied() { }
}
