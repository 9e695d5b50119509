namespace Vanguard.Engine.Core;

public enum SendMessageOptions { RequireReceiver, DontRequireReceiver }

/// <summary>A node of the scene: a name, a tag, a layer, a transform and components.</summary>
public sealed class GameObject : Object
{
    internal readonly List<Component> components = new();
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    /// <summary>True when the object is part of the running scene (templates held by the resource cache are not).</summary>
    internal bool inScene;
    internal bool dontDestroyOnLoad;
    internal bool destroyQueued;

    public Transform transform { get; private set; }
    public int layer { get; set; }

    public string tag
    {
        get => _tag;
        set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    /// <summary>Creates an object at the root of the running scene.</summary>
    public GameObject(string name = "GameObject") : this(name, inScene: true) { }

    public GameObject(string name, params Type[] componentTypes) : this(name, inScene: true)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    internal GameObject(string name, bool inScene)
    {
        this.name = name;
        transform = Transform.CreateDefault();
        transform.Bind(this);
        components.Add(transform);
        this.inScene = inScene;
        if (inScene)
        {
            World.Roots.Add(this);
            SceneChanges.NoteStructure();
        }
    }

    public GameObject gameObject => this;

    /// <summary>The object's name; a new one changes which object a path finds.</summary>
    public override string name
    {
        get => base.name;
        set
        {
            if (!string.Equals(base.name, value, StringComparison.Ordinal))
            {
                SceneChanges.NoteStructure();
                SceneChanges.NoteShape(transform?.parent);
            }
            base.name = value;
        }
    }
    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return !destroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        _activeSelf = value;
        SceneChanges.NoteFor(this);
        if (inScene) World.RefreshHooks(this);
    }

    /// <summary>Sets activeSelf without running hooks; for building objects outside the scene.</summary>
    internal void SetActiveRaw(bool value)
    {
        _activeSelf = value;
        SceneChanges.NoteFor(this);
    }

    public bool CompareTag(string t) => _tag == t;

    /// <summary>
    /// Replaces the plain transform with a subclass (the UI's rectangle transform), keeping the
    /// parent, children, sibling place and local values. Returns the existing one if it already is a T.
    /// </summary>
    public T SwapTransform<T>() where T : Transform, new() => (T)SwapTransformRaw(typeof(T));

    internal Transform SwapTransformRaw(Type type)
    {
        if (type.IsInstanceOfType(transform)) return transform;
        var old = transform;
        var t = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        t.Bind(this);
        t.TakePlaceOf(old);
        components[components.IndexOf(old)] = t;
        SceneChanges.NoteFor(this);
        transform = t;
        old.destroyed = true;
        return t;
    }

    /// <summary>Tells every behaviour of this object that a trigger contact began (the physics module calls this).</summary>
    public void RaiseTriggerEnter2D(Collider2D other)
    {
        if (destroyed || !activeInHierarchy) return;
        foreach (var c in components.ToArray())
            if (c is Behaviour { destroyed: false } b) World.Call(b, x => x.OnTriggerEnter2D(other));
    }

    public void RaiseTriggerExit2D(Collider2D other)
    {
        if (destroyed) return;
        foreach (var c in components.ToArray())
            if (c is Behaviour { destroyed: false } b) World.Call(b, x => x.OnTriggerExit2D(other));
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        var c = CreateComponentRaw(type);
        if (c is Behaviour b && inScene && activeInHierarchy) World.Wake(b);
        return c;
    }

    internal Component CreateComponentRaw(Type type)
    {
        if (destroyed) throw new InvalidOperationException($"cannot add {type.Name} to destroyed object '{name}'");
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} cannot be added as a component", nameof(type));
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        c.Bind(this);
        components.Add(c);
        SceneChanges.NoteFor(this);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    /// <summary>Finds a component by its type's simple name (or full name).</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in components)
        {
            var t = c.GetType();
            if (!c.destroyed && (t.Name == typeName || t.FullName == typeName)) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public Component[] GetComponents() => components.Where(c => !c.destroyed).ToArray();

    /// <summary>Self first, then descendants depth-first in sibling order. Inactive objects are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in go.transform.children)
        {
            if (!includeInactive && !child.gameObject.activeSelf) continue;
            var found = FindInChildren<T>(child.gameObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || activeInHierarchy) CollectInChildren(this, includeInactive, list);
        return list.ToArray();
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        foreach (var c in go.components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in go.transform.children)
            if (includeInactive || child.gameObject.activeSelf) CollectInChildren(child.gameObject, includeInactive, into);
    }

    /// <summary>Self first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            list.AddRange(t.gameObject.GetComponents<T>());
        }
        return list.ToArray();
    }

    // ---- messages ----

    /// <summary>Calls the method <paramref name="methodName"/> on every behaviour of this object. No receiver is fine.</summary>
    public void SendMessage(string methodName) => Messages.Send(this, methodName, null, hasArg: false);
    public void SendMessage(string methodName, object? arg) => Messages.Send(this, methodName, arg, hasArg: true);

    /// <summary>With <see cref="SendMessageOptions.RequireReceiver"/>, no receiver is a console error.</summary>
    public void SendMessage(string methodName, object? arg, SendMessageOptions options)
    {
        var received = Messages.Send(this, methodName, arg, hasArg: true);
        if (!received && options == SendMessageOptions.RequireReceiver && !destroyed && activeInHierarchy)
            Debug.LogError($"SendMessage {methodName} has no receiver on '{name}'");
    }

    /// <summary>Sends to this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? arg = null)
    {
        foreach (var go in World.Subtree(this, includeInactive: false)) Messages.Send(go, methodName, arg, hasArg: arg is not null);
    }

    /// <summary>Sends to this object and each of its parents.</summary>
    public void SendMessageUpwards(string methodName, object? arg = null)
    {
        for (var t = transform; t is not null; t = t.parent) Messages.Send(t.gameObject, methodName, arg, hasArg: arg is not null);
    }

    // ---- scene lookups ----

    /// <summary>
    /// An active object by name anywhere in the scene, or by path from a root ("Canvas/Panel/Title")
    /// when the text holds a '/'.
    /// </summary>
    public static GameObject? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (path.Contains('/'))
        {
            var fromRoot = path.StartsWith('/');
            var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) return null;
            // a leading '/' anchors the path at a root; otherwise it may start at any active object
            var starts = fromRoot
                ? World.Roots.Where(r => !r.destroyed && r.activeSelf)
                : World.Roots.Where(r => !r.destroyed && r.activeSelf).Concat(World.EnumerateScene(includeInactive: false));
            foreach (var start in starts)
            {
                if (start.name != parts[0]) continue;
                var t = start.transform;
                for (var i = 1; i < parts.Length && t is not null; i++)
                    t = t.FindChild(parts[i], activeOnly: true);
                if (t is not null) return t.gameObject;
            }
            return null;
        }
        foreach (var go in World.EnumerateScene(includeInactive: false))
            if (go.name == path) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in World.EnumerateScene(includeInactive: false))
            if (go._tag == tag) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        World.EnumerateScene(includeInactive: false).Where(g => g._tag == tag).ToArray();

    public bool IsPrefab => !inScene;
}
