using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vanguard.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so
/// code holding a stale reference can test <c>x == null</c> (or <see cref="IsAlive"/>).
/// Note: <c>is null</c> bypasses the overload and only sees real nulls.
/// </summary>
public abstract class Object
{
    private string _name = "";
    internal bool destroyed;

    public virtual string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public bool IsAlive => !destroyed;

    public static bool operator ==(Object? a, Object? b)
    {
        var aGone = a is null || a.destroyed;
        var bGone = b is null || b.destroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? o) => o is not null && !o.destroyed;

    /// <summary>Identity, so lists and dictionaries never confuse two destroyed objects; use == for the null test.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
    public override string ToString() => name;

    /// <summary>Destroys at the end of the frame in which <paramref name="delay"/> (scaled seconds) has passed.</summary>
    public static void Destroy(Object? obj, float delay = 0f) => World.QueueDestroy(obj, delay);

    /// <summary>Destroys at once, running the hooks now. Prefer <see cref="Destroy"/> inside a frame.</summary>
    public static void DestroyImmediate(Object? obj) => World.DestroyNow(obj);

    /// <summary>Keeps the object's root alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go is null || go.destroyed) return;
        go.transform.root.gameObject.dontDestroyOnLoad = true;
    }

    public static T Instantiate<T>(T original) where T : Object => Cloner.Instantiate(original, null, null);
    public static T Instantiate<T>(T original, Transform? parent) where T : Object => Cloner.Instantiate(original, parent, null);

    /// <summary>With <paramref name="instantiateInWorldSpace"/> the copy keeps the original's world position under the new parent.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : Object
    {
        if (!instantiateInWorldSpace) return Cloner.Instantiate(original, parent, null);
        var src = original switch { GameObject g => g.transform, Component c => c.transform, _ => null };
        return Cloner.Instantiate(original, parent, src?.position);
    }

    /// <summary>Copies and places the copy at a world position.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Transform? parent = null) where T : Object =>
        Cloner.Instantiate(original, parent, position);

    /// <summary>First component of type T in the scene (objects active in the hierarchy unless asked otherwise), in hierarchy order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in World.EnumerateScene(includeInactive))
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) return t;
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        World.CollectComponents(found, includeInactive);
        return found.ToArray();
    }
}

/// <summary>Marks a private field as template/copy data. Every instance field is copied anyway; this documents intent.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
