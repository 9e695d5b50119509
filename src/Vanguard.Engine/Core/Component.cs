using System.Collections;

namespace Vanguard.Engine.Core;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : Object
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;

    internal void Bind(GameObject go) => _gameObject = go;

    /// <summary>The object it belongs to, or null before it is bound (never throws).</summary>
    internal GameObject? owner => _gameObject;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject is not null) _gameObject.name = value; }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    public void SendMessage(string methodName) => gameObject.SendMessage(methodName);
    public void SendMessage(string methodName, object? arg) => gameObject.SendMessage(methodName, arg);
    public void BroadcastMessage(string methodName, object? arg = null) => gameObject.BroadcastMessage(methodName, arg);
}

/// <summary>The per-frame hooks a behaviour's class has a body for.</summary>
[Flags]
internal enum FrameHooks : byte { None = 0, Known = 1, Update = 2, LateUpdate = 4 }

/// <summary>
/// A component with an enabled switch, life-cycle hooks and timed routines.
/// Hooks: Awake runs inside the creating call (AddComponent, Instantiate, scene load) once the
/// object is active; OnEnable after it; Start before the first Update, once everything created
/// in the same frame has woken; OnDisable/OnDestroy on the way out.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;
    internal List<Coroutine>? routines;

    /// <summary>Which of Update and LateUpdate this behaviour's class gives a body (<see cref="FrameHooks"/>), found once.</summary>
    internal FrameHooks frameHooks
    {
        get
        {
            if (_frameHooks == 0) _frameHooks = FrameHooksOf(GetType()) | FrameHooks.Known;
            return _frameHooks;
        }
    }

    [NonSerialized] private FrameHooks _frameHooks;
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FrameHooks> HooksByType = new();

    private static FrameHooks FrameHooksOf(Type type) => HooksByType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Update)) ? FrameHooks.Update : 0) | (Overrides(t, nameof(LateUpdate)) ? FrameHooks.LateUpdate : 0));

    // A class between this one and Behaviour overrides the hook (a "new" method of the same name does not count: it is never called).
    private static bool Overrides(Type type, string name)
    {
        const System.Reflection.BindingFlags declared = System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic |
                                                        System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, declared, Type.EmptyTypes);
            if (m is { IsVirtual: true } && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (owner is { } o) SceneChanges.NoteFor(o);
            if (destroyed) return;
            var go = gameObject;
            if (go.inScene && go.activeInHierarchy) World.RefreshBehaviour(this);
        }
    }

    internal void SetEnabledRaw(bool value)
    {
        _enabled = value;
        if (owner is { } o) SceneChanges.NoteFor(o);
    }

    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }

    // ---- timed routines ----

    /// <summary>Runs the routine now up to its first yield; it then resumes after Update each frame its wait is over.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Coroutine.Start(this, routine, null);

    /// <summary>Starts the instance method of that name returning IEnumerator (0 or 1 parameter).</summary>
    public Coroutine? StartCoroutine(string methodName, object? arg = null)
    {
        var routine = Messages.InvokeForRoutine(this, methodName, arg);
        return routine is null ? null : StartCoroutine(routine);
    }

    public void StopCoroutine(Coroutine? handle)
    {
        if (handle is not null && ReferenceEquals(handle.host, this)) handle.Kill();
    }

    public void StopCoroutine(IEnumerator routine)
    {
        if (routines is null) return;
        foreach (var c in routines.ToArray())
            if (ReferenceEquals(c.root, routine)) c.Kill();
    }

    public void StopAllCoroutines()
    {
        if (routines is null) return;
        foreach (var c in routines.ToArray()) c.Kill();
        routines.Clear();
    }

    public void Invoke(string methodName, float delay) => StartCoroutine(InvokeLater(methodName, delay));

    private IEnumerator InvokeLater(string methodName, float delay)
    {
        yield return new WaitForSeconds(delay);
        Messages.SendTo(this, methodName, null, hasArg: false);
    }
}

/// <summary>Base of the physics colliders; the physics module derives its shapes from it.</summary>
public abstract class Collider2D : Behaviour;
