using System.Reflection;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Templates;

/// <summary>
/// Component types by name for templates: simple name or full name, across the engine and the
/// game. When two types share a simple name the game's wins over the engine's.
/// </summary>
public static class TypeRegistry
{
    private static readonly Dictionary<string, Type> Registered = new(StringComparer.Ordinal);
    private static Dictionary<string, Type>? _byName;
    private static int _assemblyCount;
    private static bool _referencesLoaded;

    /// <summary>Makes <paramref name="type"/> known under <paramref name="name"/> (beside its own names).</summary>
    public static void Register(string name, Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        Registered[name] = type;
    }

    public static Type? Resolve(string name)
    {
        if (Registered.TryGetValue(name, out var t)) return t;
        if (Lookup().TryGetValue(name, out t)) return t;
        if (!_referencesLoaded)
        {
            _referencesLoaded = true;
            LoadReferencedAssemblies();
            _byName = null;
            if (Lookup().TryGetValue(name, out t)) return t;
        }
        return null;
    }

    private static Dictionary<string, Type> Lookup()
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        if (_byName is not null && assemblies.Length == _assemblyCount) return _byName;
        var engine = typeof(Component).Assembly;
        var candidates = new List<Type>();
        foreach (var a in assemblies)
        {
            if (a.IsDynamic || IsFramework(a.GetName().Name) || !InDefaultContext(a)) continue;
            foreach (var type in SafeTypes(a))
                if (type is { IsAbstract: false, IsGenericTypeDefinition: false } && typeof(Component).IsAssignableFrom(type) && type != typeof(Transform))
                    candidates.Add(type);
        }
        // game types first, then by full name, so the first entry per simple name is the one kept
        candidates.Sort((x, y) =>
        {
            var c = (x.Assembly == engine).CompareTo(y.Assembly == engine);
            return c != 0 ? c : string.CompareOrdinal(x.FullName, y.FullName);
        });
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in candidates)
        {
            map.TryAdd(type.Name, type);
            if (type.FullName is not null) map.TryAdd(type.FullName, type);
        }
        _byName = map;
        _assemblyCount = assemblies.Length;
        return map;
    }

    private static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try
        {
            return a.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }

    // A copy of an assembly loaded into a private context (a test isolating statics, a plug-in) must
    // not shadow the real one: objects of the copy's types are not the types the rest of the code knows.
    private static bool InDefaultContext(Assembly a) =>
        System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(a) == System.Runtime.Loader.AssemblyLoadContext.Default;

    private static bool IsFramework(string? name) =>
        name is null || name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal)
        || name.StartsWith("xunit", StringComparison.OrdinalIgnoreCase) || name is "mscorlib" or "netstandard" || name.StartsWith("testhost", StringComparison.Ordinal)
        || name.StartsWith("Raylib", StringComparison.Ordinal);

    /// <summary>Game assemblies load lazily; templates may name their types before any is touched.</summary>
    private static void LoadReferencedAssemblies()
    {
        var seen = new HashSet<string>(AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetName().Name ?? ""));
        var queue = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic && !IsFramework(a.GetName().Name)));
        while (queue.Count > 0)
        {
            var a = queue.Dequeue();
            foreach (var r in a.GetReferencedAssemblies())
            {
                if (IsFramework(r.Name) || !seen.Add(r.Name ?? "")) continue;
                try
                {
                    queue.Enqueue(Assembly.Load(r));
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // not shipped: nothing to find there
                }
            }
        }
    }
}
