/*
 * Copies an object tree in two passes. CopyTree first creates all objects and components and
 * records each original with its copy in a map; CopyFields then fills the components, so a
 * reference can be re-pointed whichever of the two was created first. CopyValue uses the same map
 * for arrays, collections and data classes. Hooks run last, through Activation.Wake, when the
 * fields are filled and the tree is placed.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Valdrune.Engine.Core;

/// <summary>
/// Instantiate: a deep copy of a scene object tree. Every field of every component is copied;
/// references to objects and components inside the copied tree are re-pointed to their copies,
/// references outside stay shared. Arrays, lists and dictionaries are
/// copied too (element by element, with the same re-pointing) and so are [CopiedData] classes; any other
/// reference is shared. Fields marked [NotCopied] keep the value the copy's constructor gave them.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> plans = new();

    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, float? angle) where T : EngineObject
    {
        if (!EngineObject.IsAlive(original)) throw new ArgumentException("cannot copy a destroyed or missing object");
        // Copying a component copies its whole object with all children; the caller gets back the
        // matching component of the copy.
        var sourceRoot = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"cannot copy a {original.GetType().Name}"),
        };
        var world = EngineHost.Current.world;
        // Keys are compared by reference, so two separate objects that are equal by value still
        // get a copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component source, Component copy)>();
        var rootCopy = CopyTree(sourceRoot, world, map, copies);

        foreach (var (source, copy) in copies) CopyFields(source, copy, map);

        if (parent is not null) rootCopy.transform.SetParent(parent, false);
        if (position is { } p) rootCopy.transform.position = p;
        if (angle is { } a) rootCopy.transform.angle = a;

        foreach (var (_, copy) in copies) copy.Copied();
        // Propagate returns at once for an object under construction, so every flag is cleared
        // before Wake. The map also holds components and collections by now, hence the filter.
        foreach (var go in map.Values.OfType<GameObject>()) go.constructing = false;
        Activation.Wake(rootCopy);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject source, World world, Dictionary<object, object> map, List<(Component, Component)> copies)
    {
        // The constructing flag holds hooks back while the tree is incomplete.
        var copy = new GameObject(source.name, world) { constructing = true, tag = source.tag, layer = source.layer };
        if (!source.activeSelf) copy.SetActive(false);
        copy.transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;
        foreach (var c in source.components)
        {
            // The new object already has its transform, filled by CopyLocalFrom. Destroyed
            // components get no map entry.
            if (c is Transform || c.isDestroyed) continue;
            var cc = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} needs a parameterless constructor to be copied"));
            copy.AddCopiedComponent(cc);
            map[c] = cc;
            copies.Add((c, cc));
        }
        foreach (var child in source.transform.children)
        {
            if (child.isDestroyed) continue;
            var childCopy = CopyTree(child.gameObject, world, map, copies);
            childCopy.transform.SetParentForCopy(copy.transform);
        }
        return copy;
    }

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        // SetValue also writes readonly instance fields, so a readonly list is replaced by its
        // copy unless it is marked [NotCopied].
        foreach (var f in Plan(source.GetType()))
            f.SetValue(target, CopyValue(f.GetValue(source), map));
    }

    private static FieldInfo[] Plan(Type type) => plans.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // GetFields does not return the private fields of base classes, so each level is read by
        // itself, and DeclaredOnly prevents duplicates. The walk stops before EngineObject, whose
        // own fields are not copied.
        for (var x = t; x is not null && x != typeof(EngineObject) && x != typeof(object); x = x.BaseType)
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotCopiedAttribute), false)) fields.Add(f);
        return fields.ToArray();
    });

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject eo:
                // A field pointing at a child of the copied tree gets that child's copy; one
                // pointing at an object elsewhere keeps it.
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            // Delegates are shared, so a handler bound to an original object still calls that
            // original.
            case Delegate:
                return value;
        }
        var type = value.GetType();
        // A struct is taken whole, and references inside it are not re-pointed.
        if (type.IsValueType) return value;
        // An array held by two components is copied once, and both copies share the result.
        if (map.TryGetValue(value, out var seen)) return seen;
        switch (value)
        {
            case Array array:
            {
                var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
                // Recorded before it is filled, so an array that contains itself finds its copy
                // instead of recursing without end.
                map[value] = copy;
                for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                map[value] = copy;
                foreach (var item in list) copy.Add(CopyValue(item, map));
                return copy;
            }
            case IDictionary dict when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>):
            {
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                map[value] = copy;
                // Keys are carried over as they are; only values are re-pointed.
                foreach (DictionaryEntry e in dict) copy[e.Key] = CopyValue(e.Value, map);
                return copy;
            }
        }
        // A marked class without a parameterless constructor falls through and is shared.
        if (type.IsDefined(typeof(CopiedDataAttribute), true) && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(type, nonPublic: true)!;
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        // Other classes end here and stay shared, such as an AudioClip or a HashSet.
        return value;
    }
}
