/*
 * Stores only the local position, rotation and scale, and derives world values on each read by
 * walking up the parents, so moving a parent carries its descendants along with nothing to update.
 * World setters convert into the parent's space before storing. SetParent keeps Parent and the
 * parent's child list in step, and tells the world when an object becomes or stops being a root.
 */
namespace Engine;

/// <summary>Position, rotation and scale of an object relative to its parent, and its place among its siblings.
/// For interface elements the units are canvas units, for world objects world units.</summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    internal List<Transform> ChildList => children;
    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => localRotation = Euler.ToQuaternion(value);
    }

    /// <summary>
    /// With row vectors the left factor applies first: a point is scaled, rotated, then moved.
    /// Another order would scale or turn the offset too.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>
    /// Under an unrotated parent at (10,0,0) with scale 2, local (1,0,0) reads as (12,0,0), and
    /// setting (12,0,0) stores (1,0,0) again through the inverse matrix.
    /// </summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null) { localPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            localPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right factor first, the reverse of the matrices above, so
        // the parent stands on the left.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>Scale in world space, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? Object.WorldOrNull?.RootIndexOf(Object) ?? 0;
        set
        {
            if (Parent is null)
            {
                Object.WorldOrNull?.SetRootIndex(Object, value);
                return;
            }
            var list = Parent.children;
            // Removed before clamping, so the limit is the count without this child: index 5 among
            // three children becomes 2, the last place.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public Transform GetChild(int index) => children[index];

    public Transform? FindChild(string name) => children.FirstOrDefault(c => c.Object.Name == name);

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = Parent; t is not null; t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent) return;
        // Read before the link changes, because all three are derived from the old parent.
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasRoot = Parent is null;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (Object.WorldOrNull is { } world && !Object.IsTemplate)
        {
            if (wasRoot && parent is not null) world.Unregister(Object);
            else if (!wasRoot && parent is null) world.Register(Object);
        }
        // Without keepWorldPosition the local values stand, now taken relative to the new parent.
        if (!keepWorldPosition) return;
        Position = worldPosition;
        Rotation = worldRotation;
        var parentScale = parent?.LossyScale ?? Vector3.One;
        localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
    }

    /// <summary>
    /// A world scale of 6 under a parent scale of 2 gives 3; a zero parent scale leaves the world
    /// scale undivided, avoiding infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0 ? a : a / b;

    internal void AdoptCopy(Transform copy)
    {
        // Links both sides directly, without SetParent's pose conversion or root bookkeeping, so
        // the copy must not have a parent yet.
        copy.Parent = this;
        children.Add(copy);
    }

    internal override Component CopyForClone()
    {
        var copy = new Transform { localPosition = localPosition, localRotation = localRotation, localScale = localScale };
        return copy;
    }
}
