namespace Vanguard.Engine.Core;

/// <summary>The active scene's name, as returned by <see cref="SceneManager.GetActiveScene"/>.</summary>
public readonly record struct Scene(string name);

/// <summary>
/// Scenes are templates under content/scenes: the root node's children become the scene's root
/// objects. A load asked for during a frame happens at its end; what was not kept with
/// <see cref="Object.DontDestroyOnLoad"/> is destroyed first.
/// </summary>
public static class SceneManager
{
    private static string? _pending;

    /// <summary>Builds a scene's holder from its template text; the template module sets it at start-up.</summary>
    internal static Func<string, string, GameObject?>? TemplateParser;

    public static string ActiveSceneName { get; private set; } = "";

    /// <summary>Raised after a scene's objects were created and woken, with the scene's name.</summary>
    public static event Action<string>? SceneLoaded;

    public static Scene GetActiveScene() => new(ActiveSceneName);

    /// <summary>Loads at the end of the current frame; the last request of a frame wins.</summary>
    public static void LoadScene(string name) => _pending = name;

    internal static void ProcessPending()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        LoadSceneNow(name);
    }

    private static string? _preparedName;
    private static GameObject? _prepared;

    /// <summary>
    /// Builds a scene's objects now, out of the scene and with no hook run, so that its load later
    /// (by <see cref="LoadScene"/>) only wakes them: a large scene's cost is split over two frames.
    /// False, with a console line, when the scene cannot be read.
    /// </summary>
    public static bool Prepare(string name)
    {
        DropPrepared();
        var holder = Read(name);
        if (holder is null) return false;
        _preparedName = name;
        _prepared = holder;
        return true;
    }

    /// <summary>
    /// <see cref="Prepare"/> spread over steps (frames, when a routine yields each): first the
    /// resources the scene names, <paramref name="loadsPerStep"/> a step, then, in a step of its own,
    /// the scene's objects built from them.
    /// </summary>
    public static IEnumerable<int> PrepareInSteps(string name, int loadsPerStep)
    {
        foreach (var loaded in Resources.LoadNamedInSteps("scenes/" + name, loadsPerStep)) yield return loaded;
        Prepare(name);
    }

    private static void DropPrepared()
    {
        if (_prepared is { } old && !old.destroyed) World.DestroyNow(old);
        _prepared = null;
        _preparedName = null;
    }

    /// <summary>The scene's objects, built out of the scene; null, with a console line, when they cannot be.</summary>
    private static GameObject? Read(string name)
    {
        var path = "scenes/" + name;
        var file = Resources.FindFile(path, ".json");
        if (file is null)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded: no content/{path}.json");
            return null;
        }
        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (IOException e)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded: {e.Message}");
            return null;
        }
        var holder = TemplateParser?.Invoke(path, json);
        if (holder is null)
        {
            Debug.LogError($"Scene '{name}' couldn't be loaded: its template is unreadable");
            return null;
        }
        return holder;
    }

    /// <summary>Loads at once (outside a frame: start-up and tests). False, with a console line, when the scene does not exist.</summary>
    public static bool LoadSceneNow(string name)
    {
        GameObject? holder;
        if (_preparedName == name && _prepared is { destroyed: false })
        {
            holder = _prepared;
            _prepared = null;
            _preparedName = null;
        }
        else
        {
            DropPrepared();
            holder = Read(name);
            if (holder is null) return false;
        }

        if (holder.components.Count > 1) Debug.LogError($"Scene '{name}': components on the scene's root node are ignored; put them on a child");

        EngineEvents.RaiseSceneChanging();
        World.DestroySceneObjects();
        ActiveSceneName = name;

        // every root object exists before the first Awake runs, so Awake may find any of them
        var roots = holder.transform.childList.Select(t => t.gameObject).ToArray();
        foreach (var go in roots)
        {
            go.transform.DetachRaw();
            foreach (var g in World.Subtree(go, includeInactive: true)) g.inScene = true;
            go.transform.AttachRaw(null);
        }
        World.DestroyNow(holder);
        foreach (var go in roots)
            if (!go.destroyed) World.RefreshHooks(go);
        SceneLoaded?.Invoke(name);
        return true;
    }

    internal static void Reset()
    {
        _pending = null;
        _prepared = null;
        _preparedName = null;
        ActiveSceneName = "";
    }
}
