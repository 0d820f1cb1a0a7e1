/*
 * Copies a scene object tree in two passes that share one map from each original to its copy.
 * CopyInto first builds objects, components and children and fills the map. Copy then runs Remap
 * over the mapped components, swapping references to originals for their copies. The second pass
 * has to wait for the whole tree, since a component may refer to a child that is copied after it.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>Deep copies an object with its components and children, remapping references that point inside
/// the original to the copy's own objects and components.</summary>
internal static class Cloner
{
    public static SceneObject Copy(SceneObject original, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateTemplate(original.Name);
        CopyInto(original, copy, map);
        foreach (var pair in map.ToArray())
            if (pair.Key is Component template && pair.Value is Component component) Remap(template, component, map);
        return copy;
    }

    private static void CopyInto(SceneObject original, SceneObject copy, Dictionary<object, object> map)
    {
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        copy.Tag = original.Tag;
        var t = original.Transform;
        copy.Transform.LocalPosition = t.LocalPosition;
        copy.Transform.LocalRotation = t.LocalRotation;
        copy.Transform.LocalScale = t.LocalScale;
        if (!original.ActiveSelf) copy.SetActiveQuietly(false);
        var components = new List<Component>();
        foreach (var component in original.Components)
        {
            // The copy was made with its own transform, which is mapped and filled in above.
            if (component is Transform) continue;
            var c = component.CopyForClone();
            // At this point the copy's fields still refer to the original's objects, because
            // remapping comes later.
            c.AfterCopied();
            map[component] = c;
            components.Add(c);
        }
        copy.InsertComponentsAfterTransform(components);
        foreach (var child in original.Transform.Children)
        {
            var childCopy = SceneObject.CreateTemplate(child.Object.Name);
            copy.Transform.AdoptCopy(childCopy.Transform);
            CopyInto(child.Object, childCopy, map);
        }
    }

    // Shared by every world, and worlds may run side by side on different threads.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = [];

    // Every type from a component's own down to Component is a Component, so its annotation keeps all their fields.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component's annotation applies to every base type below it")]
    private static FieldInfo[] FieldsOf(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] Type type)
    {
        if (FieldsByType.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        // GetFields leaves out private fields of base types, so each level is asked for its own.
        // Stopping at Component keeps the owner out of the remapping. Of the readonly fields only
        // arrays and lists are taken.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => MayReferToTemplate(f) && (!f.IsInitOnly || f.FieldType.IsArray || IsList(f.FieldType))));
        // Two threads may both work out the same type; they store equal results, so it does not
        // matter which one stays.
        return FieldsByType[type] = [.. fields];
    }

    // A value-type field is copied whole and never remapped; reading it would only box it.
    private static bool MayReferToTemplate(FieldInfo field) => !field.FieldType.IsValueType;

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static void Remap(Component template, Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is null) continue;
            if (value is IList list && IsList(value.GetType()))
            {
                // Items are replaced in place, so a shared list would have the template's own
                // items rewritten to point at the copy.
                if (ReferenceEquals(list, field.GetValue(template)))
                    throw new InvalidOperationException(
                        $"{component.GetType().Name}.{field.Name} would share its list with the template; copy it in WhenCopied");
                RemapItems(list, map);
                continue;
            }
            var remapped = RemapValue(value, map);
            // Arrays come back as new clones, so they are stored even when no element changed.
            if (!ReferenceEquals(remapped, value)) field.SetValue(component, remapped);
        }
    }

    private static void RemapItems(IList list, Dictionary<object, object> map)
    {
        // Nulls and value types are left as they are.
        for (var i = 0; i < list.Count; i++)
            if (list[i] is { } item && !item.GetType().IsValueType) list[i] = RemapValue(item, map);
    }

    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        // A reference to a child inside the copied tree becomes that child's copy; one to an
        // object outside it is not in the map and is kept.
        if (value is SceneObject or Component)
            return map.TryGetValue(value, out var mapped) ? mapped : value;
        if (value is Array array && !array.GetType().GetElementType()!.IsValueType)
        {
            // Cloned first so the template's array keeps its elements; the recursion also handles
            // arrays inside arrays.
            var copy = (Array)array.Clone();
            for (var i = 0; i < copy.Length; i++)
                if (copy.GetValue(i) is { } element) copy.SetValue(RemapValue(element, map), i);
            return copy;
        }
        if (value is Array valueArray) return valueArray.Clone();
        // Anything else, such as a string or a delegate, stays shared with the template.
        return value;
    }
}
