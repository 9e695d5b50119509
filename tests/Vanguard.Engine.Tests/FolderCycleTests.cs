/*
 * Guards the layering of the engine by building a graph of which folder namespace uses which, and
 * searching it for a cycle. Reflection supplies the types named in declarations, and a small
 * instruction reader walks the method bodies for the types behind calls, field accesses and type
 * tokens. These are reduced to folder names, and a depth-first search returns the first cycle as a
 * readable path for the failure message. Other tests check that types have a folder at all, since
 * those without one are left out of the graph, and that the search itself can find a cycle.
 */
using System.Reflection;
using System.Reflection.Emit;
using Vanguard.Engine.Core;

namespace Vanguard.Engine.Tests;

/// <summary>
/// The engine's folders (one namespace each) import each other one way only. Read from the compiled
/// engine: every type a type names in its signatures, attributes and method bodies, so a call by a
/// qualified name or through a lambda counts as much as a using line.
/// </summary>
public class FolderCycleTests
{
    private const string Root = "Vanguard.Engine";

    [Fact]
    public void Engine_folders_depend_on_each_other_without_cycles()
    {
        var graph = FolderGraph(typeof(GameObject).Assembly);
        var cycle = FindCycle(graph);
        // The message is built even when the test passes, so a null cycle has to be replaced by an
        // empty list for the join.
        Assert.True(cycle is null, $"folders in a cycle: {string.Join(" -> ", cycle ?? [])}; edges: {Describe(graph)}");
    }

    [Fact]
    public void Every_engine_type_lives_in_a_folder_namespace()
    {
        var loose = typeof(GameObject).Assembly.GetTypes()
            .Where(t => !IsGenerated(t) && FolderOf(t) is null)
            .Select(t => t.FullName)
            .ToList();
        Assert.Empty(loose);
    }

    [Fact]
    public void The_cycle_finder_sees_a_two_folder_cycle()
    {
        var graph = new Dictionary<string, HashSet<string>>
        {
            ["Core"] = ["Rendering"],
            ["Rendering"] = ["Core"],
            ["UI"] = ["Core"],
        };
        // The search starts at the ordinally first folder, so the cycle is reported from Core. UI
        // points into the cycle without being part of it.
        Assert.Equal(["Core", "Rendering", "Core"], FindCycle(graph));
        // Removing the edge back to Core leaves UI -> Core -> Rendering, a plain chain.
        graph["Rendering"].Clear();
        Assert.Null(FindCycle(graph));
    }

    /// <summary>Folder name of a type: the namespace part after the engine's root, or null outside one.</summary>
    private static string? FolderOf(Type t)
    {
        while (t.DeclaringType is { } outer) t = outer;
        var ns = t.Namespace ?? "";
        // The dot is part of the test, so a type directly in the root namespace has no folder, nor
        // does one in a namespace that merely begins with the same letters.
        if (!ns.StartsWith(Root + ".", StringComparison.Ordinal)) return null;
        var rest = ns[(Root.Length + 1)..];
        var dot = rest.IndexOf('.');
        // Deeper namespaces count as their top folder: Vanguard.Engine.Core.Sub gives Core.
        return dot < 0 ? rest : rest[..dot];
    }

    // Types the compiler adds at the assembly's top (<Module>, embedded attributes, fixed buffers).
    private static bool IsGenerated(Type t)
    {
        while (t.DeclaringType is { } outer) t = outer;
        // Judged by the outermost type, so a closure class nested in an engine type isn't skipped
        // here; it belongs to the folder of the type around it.
        return t.Name.StartsWith('<') || t.Namespace is "Microsoft.CodeAnalysis" or "System.Runtime.CompilerServices";
    }

    private static Dictionary<string, HashSet<string>> FolderGraph(Assembly engine)
    {
        var graph = new Dictionary<string, HashSet<string>>();
        foreach (var type in engine.GetTypes())
        {
            if (FolderOf(type) is not { } from) continue;
            // Adds the folder even when it turns out to use no other, so it still shows up as a
            // node.
            if (!graph.TryGetValue(from, out var edges)) graph[from] = edges = [];
            foreach (var used in Referenced(type))
                if (used.Assembly == engine && FolderOf(used) is { } to && to != from) edges.Add(to);
        }
        return graph;
    }

    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a base class's
    /// dependencies aren't charged to the folder of a derived class.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static IEnumerable<Type> Referenced(Type type)
    {
        var found = new HashSet<Type>();
        // Collects a type along with the types it is built from. Arrays, pointers and by-ref types
        // are unwrapped to their element, and generic arguments are followed: Dictionary<string,
        // Foo[]> adds the dictionary, string and Foo. A bare type parameter names no real type and
        // is dropped.
        void Add(Type? t)
        {
            if (t is null || t.IsGenericParameter) return;
            if (t.HasElementType)
            {
                Add(t.GetElementType());
                return;
            }
            // Stops at types already collected, which saves walking their arguments again.
            if (!found.Add(t)) return;
            if (t.IsConstructedGenericType)
                foreach (var a in t.GetGenericArguments()) Add(a);
        }
        void AddAttributes(IEnumerable<CustomAttributeData> attributes)
        {
            foreach (var a in attributes) Add(a.AttributeType);
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        AddAttributes(type.CustomAttributes);
        foreach (var f in type.GetFields(Declared))
        {
            Add(f.FieldType);
            AddAttributes(f.CustomAttributes);
        }
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        // Property and event accessors are ordinary methods here, so their bodies are read too.
        // Constructors come from a separate call, which with these flags includes the static one.
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo mi) Add(mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            AddAttributes(m.CustomAttributes);
            var body = m.GetMethodBody();
            // Abstract and extern methods have no body to read.
            if (body is null) continue;
            foreach (var local in body.LocalVariables) Add(local.LocalType);
            foreach (var t in TypesInBody(m, body.GetILAsByteArray() ?? [])) Add(t);
        }
        return found;
    }

    /// <summary>
    /// Looks up an instruction by its numeric value, to learn what kind of operand follows it.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The declaring types of every method, field and type a body's instructions name.</summary>
    private static IEnumerable<Type> TypesInBody(MethodBase method, byte[] il)
    {
        var module = method.Module;
        // Tokens inside generic code can refer to type parameters by position, so resolving them
        // needs the arguments of the surrounding type and method. Constructors aren't generic
        // methods and get null.
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE marks a two-byte instruction. The bytes FE 01 become 0xFE01, negative as a
            // short, which is the form in which the table's keys hold it.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            // Each case must move past exactly the operand's bytes. One wrong length would make
            // the loop read operand bytes as instructions from there on.
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    var n = BitConverter.ToInt32(il, at);
                    // A switch holds a count followed by that many four-byte targets: three
                    // targets take 4 + 12 = 16 bytes.
                    at += 4 + 4 * n;
                    break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, at);
                    at += 4;
                    var member = module.ResolveMember(token, typeArgs, methodArgs);
                    // A type token counts as itself, a method or field as the type that declares
                    // it.
                    if (member is Type t) yield return t;
                    else if (member?.DeclaringType is { } owner) yield return owner;
                    if (member is FieldInfo fi) yield return fi.FieldType;
                    if (member is MethodInfo mi)
                    {
                        // Signature types count as well, since the result of a chained call may
                        // appear in no local variable.
                        yield return mi.ReturnType;
                        foreach (var p in mi.GetParameters()) yield return p.ParameterType;
                        // For a call such as GetComponent<Foo>() the type argument is a dependency
                        // although the declaring type and parameters don't name it.
                        if (mi.IsConstructedGenericMethod)
                            foreach (var a in mi.GetGenericArguments()) yield return a;
                    }
                    break;
                default: // InlineI, InlineString, InlineBrTarget, InlineSig, ShortInlineR
                    at += 4;
                    break;
            }
        }
    }

    /// <summary>A path that comes back to where it began (its first folder repeated at the end), or null.</summary>
    private static List<string>? FindCycle(Dictionary<string, HashSet<string>> graph)
    {
        // Folders whose whole reach was searched without finding a cycle; they needn't be entered
        // again.
        var done = new HashSet<string>();
        var path = new List<string>();
        // Sorted names make the reported cycle the same on every run, whatever order the sets
        // yield.
        foreach (var start in graph.Keys.Order(StringComparer.Ordinal))
            if (Visit(start) is { } cycle) return cycle;
        return null;

        List<string>? Visit(string node)
        {
            var on = path.IndexOf(node);
            // The node is already on the current path, so the path from there on is the cycle.
            // With UI, Core, Rendering on the path and Core next, the lead-in UI is cut off.
            if (on >= 0) return [.. path[on..], node];
            if (done.Contains(node)) return null;
            path.Add(node);
            foreach (var next in graph.GetValueOrDefault(node, []).Order(StringComparer.Ordinal))
                if (Visit(next) is { } cycle) return cycle;
            // Taken off only after all its edges led nowhere. When a cycle is found the search
            // ends at once, so the path needs no tidying.
            path.RemoveAt(path.Count - 1);
            done.Add(node);
            return null;
        }
    }

    private static string Describe(Dictionary<string, HashSet<string>> graph) =>
        string.Join("; ", graph.OrderBy(kv => kv.Key, StringComparer.Ordinal)
            .Select(kv => $"{kv.Key} -> {string.Join(",", kv.Value.Order(StringComparer.Ordinal))}"));
}
