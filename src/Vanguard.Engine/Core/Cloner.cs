/*
 * Copies a game object with its components and children, then optionally places the copy in the
 * scene. Instantiate finds the game object behind the original, has CopyTree build the duplicate,
 * attaches and positions it, and returns the counterpart of what was passed in. CopyTree works in
 * two passes: CopyNode creates the nodes and components, then CopyFields fills in their data by
 * reflection. A map from originals to copies, filled in the first pass, lets the second redirect
 * references within the tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Vanguard.Engine.Core;

/// <summary>
/// Deep copy of an object tree. Component data rule: every instance field not marked
/// [NonSerialized] is copied. Engine objects inside the copied tree are remapped to their copies,
/// outside ones kept; arrays and List&lt;T&gt; get new storage; [Serializable] classes are copied
/// member-wise; other collections and delegates are not copied (the copy keeps its own initial
/// value); any other reference (pictures, sprites, records) is shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// Marks a value that must not be copied. It has to differ from null, because null is a real
    /// value that gets written to the copy's field.
    /// </summary>
    private static readonly object Skip = new();

    internal static T Instantiate<T>(T original, Transform? parent, Vector3? worldPosition) where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.destroyed) throw new ArgumentException("cannot copy a destroyed object", nameof(original));
        // Copying a component copies its whole game object; the map lookup at the end then picks
        // out the matching component.
        var srcGo = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"cannot copy {original.GetType().Name}", nameof(original)),
        };
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(srcGo, map);
        if (parent is not null && parent.destroyed) parent = null;
        // A copy without a parent enters the scene, while one placed under a parent outside the
        // scene stays outside too.
        var inScene = parent?.gameObject.inScene ?? true;
        copy.transform.AttachRaw(parent);
        if (worldPosition is { } wp) copy.transform.position = wp;
        if (inScene) World.AddToScene(copy);
        return (T)map[original];
    }

    /// <summary>Copies a tree outside the scene, with no hooks run (used for templates too).</summary>
    internal static GameObject CopyTree(GameObject src, Dictionary<Object, Object> map)
    {
        var pairs = new List<(Component from, Component to)>();
        var copy = CopyNode(src, map, pairs);
        // Runs only once the whole tree exists. A root component may refer to a child, and were
        // that child not yet in the map, the copy would keep pointing at the original.
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        return copy;
    }

    private static GameObject CopyNode(GameObject src, Dictionary<Object, Object> map, List<(Component, Component)> pairs)
    {
        var go = new GameObject(src.name, inScene: false);
        go.SetActiveRaw(src.activeSelf);
        go.tag = src.tag;
        go.layer = src.layer;
        if (src.transform.GetType() != typeof(Transform))
        {
            // The swap comes before the map entry and the children, so both use the final
            // transform.
            go.SwapTransformRaw(src.transform.GetType());
            pairs.Add((src.transform, go.transform));
        }
        go.transform.CopyLocalFrom(src.transform);
        map[src] = go;
        map[src.transform] = go.transform;
        foreach (var c in src.components)
        {
            // The transform was handled above. A destroyed component gets no map entry, so
            // references to it are kept unchanged.
            if (c is Transform || c.destroyed) continue;
            var cc = go.CreateComponentRaw(c.GetType());
            // Set by hand because DataFields stops at Behaviour and never sees its enabled flag.
            if (c is Behaviour b) ((Behaviour)cc).SetEnabledRaw(b.enabled);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in src.transform.childList)
        {
            if (child.destroyed) continue;
            var cc = CopyNode(child.gameObject, map, pairs);
            cc.transform.AttachRaw(go.transform);
        }
        return go;
    }

    internal static FieldInfo[] DataFields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Goes up class by class because GetFields on a derived type leaves out private fields of
        // its bases. Stopping at the engine base classes keeps their bookkeeping, such as owner
        // and awoken, out of the copy.
        for (var x = t; x is not null && x != typeof(Behaviour) && x != typeof(Transform) && x != typeof(Component) && x != typeof(Object) && x != typeof(object); x = x.BaseType)
        {
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!IsNotSerialized(f)) list.Add(f);
        }
        return list.ToArray();
    });

    // The marker attributes are all we read; nothing here uses formatter serialization.
#pragma warning disable SYSLIB0050
    private static bool IsNotSerialized(FieldInfo f) => f.IsNotSerialized;
    private static bool IsSerializableClass(Type t) => (t.Attributes & TypeAttributes.Serializable) != 0;
#pragma warning restore SYSLIB0050

    private static void CopyFields(object from, object to, Dictionary<Object, Object> map, int depth = 0)
    {
        foreach (var f in DataFields(from.GetType()))
        {
            var v = CopyValue(f.GetValue(from), map, depth);
            if (!ReferenceEquals(v, Skip)) f.SetValue(to, v);
        }
    }

    private static object? CopyValue(object? v, Dictionary<Object, Object> map, int depth)
    {
        switch (v)
        {
            case null: return null;
            case Object o: return map.TryGetValue(o, out var m) ? m : o;
            // Strings must be caught here, since they are also IEnumerable and would be skipped
            // further down.
            case string: return v;
            case Delegate: return Skip;
        }
        var t = v.GetType();
        // Structs are taken whole, so references inside them are neither remapped nor duplicated.
        if (t.IsValueType) return v;
        // Ends the recursion for deep or cyclic data: anything nested more than 8 levels down is
        // shared with the original.
        if (depth > 8) return v;
        if (v is Array arr)
        {
            var copy = Array.CreateInstance(t.GetElementType()!, arr.Length);
            for (var i = 0; i < arr.Length; i++)
            {
                var e = CopyValue(arr.GetValue(i), map, depth + 1);
                // A skipped element leaves null in its slot, so the other elements keep their
                // indices.
                copy.SetValue(ReferenceEquals(e, Skip) ? null : e, i);
            }
            return copy;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var src = (IList)v;
            var copy = (IList)Activator.CreateInstance(t, src.Count)!;
            foreach (var item in src)
            {
                var e = CopyValue(item, map, depth + 1);
                copy.Add(ReferenceEquals(e, Skip) ? null : e);
            }
            return copy;
        }
        // Arrays and plain lists have returned by now; this catches dictionaries, sets and classes
        // derived from List.
        if (v is IEnumerable) return Skip;
        // Without a parameterless constructor no new instance can be made this way, so the object
        // is shared instead. Where one exists it runs first, and fields left out of the copy keep
        // the values it set.
        if (IsSerializableClass(t) && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null)
        {
            var copy = Activator.CreateInstance(t, nonPublic: true)!;
            CopyFields(v, copy, map, depth + 1);
            return copy;
        }
        return v;
    }
}
