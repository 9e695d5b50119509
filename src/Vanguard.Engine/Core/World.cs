namespace Vanguard.Engine.Core;

/// <summary>The running scene's objects and the life-cycle bookkeeping around them.</summary>
internal static class World
{
    internal static readonly List<GameObject> Roots = new();
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<(Object obj, double due)> PendingDestroy = new();
    private static readonly List<Behaviour> Scratch = new();

    /// <summary>Pre-order walk of the scene; inactive subtrees are skipped unless asked.</summary>
    internal static IEnumerable<GameObject> EnumerateScene(bool includeInactive)
    {
        foreach (var root in Roots.ToArray())
            foreach (var go in Subtree(root, includeInactive))
                yield return go;
    }

    internal static IEnumerable<GameObject> Subtree(GameObject top, bool includeInactive)
    {
        if (top.destroyed || (!includeInactive && !top.activeSelf)) yield break;
        var stack = new Stack<Transform>();
        stack.Push(top.transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.destroyed) continue;
            yield return t.gameObject;
            for (var i = t.childList.Count - 1; i >= 0; i--)
            {
                var c = t.childList[i];
                if (includeInactive || c.gameObject.activeSelf) stack.Push(c);
            }
        }
    }

    /// <summary>
    /// The scene's live components of a type, in the order <see cref="EnumerateScene"/> visits their
    /// objects, added to <paramref name="into"/>; nothing runs meanwhile, so no copy of the scene is made.
    /// </summary>
    internal static void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        for (var i = 0; i < Roots.Count; i++)
        {
            var root = Roots[i];
            if (root.destroyed || (!includeInactive && !root.activeSelf)) continue;
            CollectComponents(root.transform, includeInactive, into);
        }
    }

    private static void CollectComponents<T>(Transform t, bool includeInactive, List<T> into) where T : class
    {
        if (t.destroyed) return;
        var components = t.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].destroyed) into.Add(found);
        var children = t.childList;
        for (var i = 0; i < children.Count; i++)
            if (includeInactive || children[i].gameObject.activeSelf) CollectComponents(children[i], includeInactive, into);
    }

    private static List<GameObject> SubtreeList(GameObject top) => Subtree(top, includeInactive: true).ToList();

    /// <summary>Marks a subtree built outside the scene as part of it and wakes what is active.</summary>
    internal static void AddToScene(GameObject top)
    {
        foreach (var go in SubtreeList(top)) go.inScene = true;
        if (top.transform.parent is null && !Roots.Contains(top)) Roots.Add(top);
        SceneChanges.NoteStructure();
        RefreshHooks(top);
    }

    /// <summary>Brings every behaviour under <paramref name="top"/> in line with its object's active state.</summary>
    internal static void RefreshHooks(GameObject top)
    {
        foreach (var go in SubtreeList(top))
        {
            if (go.destroyed || !go.inScene) continue;
            var active = go.activeInHierarchy;
            foreach (var c in go.components.ToArray())
            {
                if (c is not Behaviour b || b.destroyed) continue;
                if (active) Wake(b);
                else Sleep(b);
                if (go.destroyed || go.activeInHierarchy != active) break; // a hook changed things; the caller's refresh covers it
            }
        }
    }

    /// <summary>After <see cref="Behaviour.enabled"/> changed on an active object.</summary>
    internal static void RefreshBehaviour(Behaviour b)
    {
        if (b.enabled) Wake(b);
        else if (b.enabledCalled)
        {
            b.enabledCalled = false;
            Call(b, static x => x.OnDisable());
        }
    }

    internal static void Wake(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            Call(b, static x => x.Awake());
            if (b.destroyed || !b.gameObject.activeInHierarchy) return;
        }
        if (b.enabled && !b.enabledCalled)
        {
            b.enabledCalled = true;
            Call(b, static x => x.OnEnable());
        }
        if (b.enabled && !b.started && !b.startQueued)
        {
            b.startQueued = true;
            PendingStart.Add(b);
        }
    }

    private static void Sleep(Behaviour b)
    {
        if (b.enabledCalled)
        {
            b.enabledCalled = false;
            Call(b, static x => x.OnDisable());
        }
        b.StopAllCoroutines();
    }

    internal static void Call(Behaviour b, Action<Behaviour> hook)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    // ---- frame phases ----

    internal static void RunStarts()
    {
        while (PendingStart.Count > 0)
        {
            var batch = PendingStart.ToArray();
            PendingStart.Clear();
            foreach (var b in batch)
            {
                b.startQueued = false;
                if (b.destroyed || b.started) continue;
                if (!b.isActiveAndEnabled) continue; // queued again when it wakes
                b.started = true;
                SceneChanges.NoteStructure();
                Call(b, static x => x.Start());
            }
        }
    }

    // The behaviours each hook runs on, in scene order, as collected when the scene's structure count
    // was what it says: a frame in which nothing was added, moved, switched, started or destroyed
    // runs on the same ones without walking the scene.
    private sealed class Running
    {
        public readonly List<Behaviour> List = new();
        public int CollectedAt = -1;
    }

    private static readonly Running Updating = new();
    private static readonly Running LateUpdating = new();

    private static List<Behaviour> CollectRunning(Running running, FrameHooks hook)
    {
        if (running.CollectedAt == SceneChanges.Structure)
        {
            if (SkipCheck.Enabled) CheckRunning(running, hook);
            return running.List;
        }
        Collect(running.List, hook);
        running.CollectedAt = SceneChanges.Structure;
        return running.List;
    }

    // Behaviours whose class has no body for the hook are left out: calling the empty one does nothing.
    private static void Collect(List<Behaviour> into, FrameHooks hook)
    {
        into.Clear();
        foreach (var root in Roots)
        {
            if (!root.activeSelf || root.destroyed) continue;
            Collect(root.transform, hook, into);
        }
    }

    private static void Collect(Transform t, FrameHooks hook, List<Behaviour> into)
    {
        foreach (var c in t.gameObject.components)
            if (c is Behaviour { started: true, enabled: true, destroyed: false } b && (b.frameHooks & hook) != 0) into.Add(b);
        foreach (var child in t.childList)
            if (child.gameObject.activeSelf && !child.destroyed) Collect(child, hook, into);
    }

    private static void CheckRunning(Running running, FrameHooks hook)
    {
        Collect(Scratch, hook);
        if (Scratch.SequenceEqual(running.List)) return;
        SkipCheck.Report($"World: the behaviours to {hook} were kept although the scene changed ({running.List.Count} kept, {Scratch.Count} now)");
        running.List.Clear();
        running.List.AddRange(Scratch);
    }

    internal static void RunUpdates()
    {
        var running = CollectRunning(Updating, FrameHooks.Update);
        // Only collecting fills the list, and it happens before the first update: it stands as collected.
        for (var i = 0; i < running.Count; i++)
            if (running[i].isActiveAndEnabled) Call(running[i], static x => x.Update());
    }

    internal static void RunLateUpdates()
    {
        var running = CollectRunning(LateUpdating, FrameHooks.LateUpdate);
        for (var i = 0; i < running.Count; i++)
            if (running[i].isActiveAndEnabled) Call(running[i], static x => x.LateUpdate());
    }

    // ---- destruction ----

    internal static void QueueDestroy(Object? obj, float delay)
    {
        if (obj is null || obj.destroyed) return;
        if (obj is Transform)
        {
            Debug.LogError("Destroying the transform component is not allowed; destroy its game object");
            return;
        }
        if (obj is GameObject go && delay <= 0) go.destroyQueued = true;
        PendingDestroy.Add((obj, Time.scaledNow + Math.Max(0, delay)));
    }

    /// <summary>Runs the destroys that are due, in the order they were asked for.</summary>
    internal static void ProcessDestroys()
    {
        if (PendingDestroy.Count == 0) return;
        var now = Time.scaledNow + 1e-6;
        var due = new List<Object>();
        PendingDestroy.RemoveAll(p =>
        {
            if (p.obj.destroyed) return true;
            if (p.due > now) return false;
            due.Add(p.obj);
            return true;
        });
        foreach (var o in due) DestroyNow(o);
    }

    internal static void DestroyNow(Object? obj)
    {
        switch (obj)
        {
            case null: return;
            case { destroyed: true }: return;
        }
        // An object's destruction counts where it leaves its parent; a component's, here.
        if (obj is Component { owner: { } owner } and not Transform) SceneChanges.NoteFor(owner);
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
            default: obj.destroyed = true; break;
        }
    }

    private static void DestroyObject(GameObject top)
    {
        var all = SubtreeList(top);
        foreach (var go in all)
        {
            foreach (var c in go.components.ToArray())
            {
                if (c is not Behaviour b) continue;
                EndBehaviour(b);
            }
        }
        top.transform.DetachRaw();
        foreach (var go in all)
        {
            foreach (var c in go.components) c.destroyed = true;
            go.destroyed = true;
        }
    }

    private static void EndBehaviour(Behaviour b)
    {
        if (b.destroyed) return;
        b.StopAllCoroutines();
        if (b.enabledCalled)
        {
            b.enabledCalled = false;
            Call(b, static x => x.OnDisable());
        }
        if (b.awoken) Call(b, static x => x.OnDestroy());
        b.StopAllCoroutines();
    }

    private static void DestroyComponent(Component c)
    {
        if (c is Behaviour b) EndBehaviour(b);
        c.gameObject.components.Remove(c);
        c.destroyed = true;
    }

    /// <summary>Destroys every root not kept across scene loads.</summary>
    internal static void DestroySceneObjects()
    {
        foreach (var root in Roots.ToArray())
            if (!root.dontDestroyOnLoad) DestroyNow(root);
        PendingStart.RemoveAll(b => b.destroyed);
        PendingDestroy.RemoveAll(p => p.obj.destroyed);
    }

    internal static void ResetAll()
    {
        foreach (var root in Roots.ToArray()) DestroyNow(root);
        Roots.Clear();
        SceneChanges.NoteStructure();
        Updating.List.Clear();
        LateUpdating.List.Clear();
        PendingStart.Clear();
        PendingDestroy.Clear();
    }
}
