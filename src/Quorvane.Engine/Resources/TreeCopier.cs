/*
 * A copy is made in two passes over one instance. CopyShape first builds the dormant objects and
 * their components and notes each source with its counterpart in _copies; CopyFields then fills
 * the components. Since the whole tree is noted before any field is read, a reference to a later
 * sibling or a child already finds its copy. CopyValue decides for each value whether to redirect,
 * copy or share it, and calls itself through the container and field methods for nested data.
 */
using System.Collections;

namespace Quorvane.Engine;

/// <summary>Makes a dormant deep copy of an object tree: first its shape, then the fields of every component.</summary>
sealed class TreeCopier
{
    /// <summary>
    /// Keys match by reference, so two equal but separate data objects get separate copies, while
    /// one that two fields share stays shared in the copy.
    /// </summary>
    readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> _components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new TreeCopier();
        var root = copier.CopyShape(source, null);
        foreach (var (original, copy) in copier._components)
            copier.CopyFields(original, copy);
        return root;
    }

    static object NewLike(object source) => Activator.CreateInstance(source.GetType(), nonPublic: true)!;

    SceneObject CopyShape(SceneObject source, Transform? parent)
    {
        var copy = SceneObject.Dormant(source.Name);
        var (from, to) = (source.Transform, copy.Transform);
        (copy.Layer, copy.Tag) = (source.Layer, source.Tag);
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        copy.SetActive(source.IsActive);
        to.SetParent(parent, keepWorldPose: false);
        (_copies[source], _copies[from]) = (copy, to);

        // Index 0 is the Transform, which the new object has already made for itself. The rest are
        // attached in source order, and the generic Templates.Copy relies on equal indexes to find
        // its match.
        for (var i = 1; i < source.Components.Count; i++)
        {
            var original = source.Components[i];
            var component = copy.Attach((Component)NewLike(original));
            _copies[original] = component;
            _components.Add((original, component));
        }

        for (var i = 0; i < from.ChildCount; i++)
            CopyShape(from.GetChild(i).SceneObject, to);
        return copy;
    }

    void CopyFields(object source, object copy)
    {
        foreach (var (field, _) in CopyPlan.Of(source.GetType()).Fields)
            field.SetValue(copy, CopyValue(field.GetValue(source)));
    }

    /// <summary>What belongs to the tree is copied; assets, models and objects outside it are shared.</summary>
    object? CopyValue(object? value)
    {
        if (value is null or string)
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;
        // A delegate with one target, a component of this tree, is bound to that component's copy;
        // shared as it is, it would act on the source.
        if (
            value is Delegate { HasSingleTarget: true, Target: Component target } call
            && _copies.TryGetValue(target, out var owner)
        )
            return call.Method.CreateDelegate(call.GetType(), owner);

        var plan = CopyPlan.Of(value.GetType());
        if (plan.IsCollection)
            return CopyCollection(value);
        if (!plan.IsTemplateData)
            return value;

        // The copy is noted before its fields are filled, so data that refers back to itself finds
        // this entry instead of recursing without end.
        var copy = _copies[value] = NewLike(value);
        CopyFields(value, copy);
        return copy;
    }

    object CopyCollection(object source)
    {
        if (source is Array array)
            return CopyArray(array);

        var copy = NewLike(source);
        if (source is IDictionary map)
        {
            for (var entries = map.GetEnumerator(); entries.MoveNext(); )
                ((IDictionary)copy).Add(CopyValue(entries.Key)!, CopyValue(entries.Value));
        }
        else
        {
            foreach (var item in (IList)source)
                ((IList)copy).Add(CopyValue(item));
        }
        return copy;
    }

    Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        var element = source.GetType().GetElementType()!;
        // The clone already holds plain values, so those need no second pass. Arrays of several
        // dimensions stop here too, with their elements shared, as the loop below uses a single
        // index.
        if (source.Rank > 1 || (element.IsValueType && !CopyPlan.Of(element).IsTemplateData))
            return copy;

        for (var i = 0; i < source.Length; i++)
            copy.SetValue(CopyValue(source.GetValue(i)), i);
        return copy;
    }
}
