using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Vanguard;

/// <summary>
/// Compiles the game's and the engine's methods on a background thread of low priority while the
/// menu is shown. Without it the first battle compiles its code as it starts, in the frames that
/// load it (tens of milliseconds each on the first battle). Compiling runs no game code, only the
/// static field initialisers of classes without a static constructor, which must not depend on the
/// frame thread (the profile's classes have static constructors); a method the frame thread needs
/// first is simply compiled there.
/// </summary>
internal static class JitWarmup
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Starts compiling the assemblies of these types, in order; returns the thread's task.</summary>
    public static Task Start(params Type[] from)
    {
        var assemblies = from.Select(t => t.Assembly).Distinct().ToArray();
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            try
            {
                Run(assemblies);
            }
            catch (Exception e)
            {
                // Only a head start is lost: what is not compiled here is compiled when first called.
                Console.Error.WriteLine("warm-up stopped: " + e.Message);
            }
            done.SetResult();
        }) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "warm-up" };
        thread.Start();
        return done.Task;
    }

    private static void Run(Assembly[] assemblies)
    {
        var instantiations = new Instantiations(assemblies);
        foreach (var type in assemblies.SelectMany(TypesOf))
        {
            if (type.ContainsGenericParameters) continue;
            // The template loader binds fields and properties by reflection: their lists are read once here.
            type.GetFields(All);
            type.GetProperties(All);
            foreach (var method in MethodsOf(type))
            {
                Prepare(method);
                instantiations.Scan(method, 0);
            }
        }
        instantiations.Run();
        // What was read here is garbage now, much of it kept long enough to reach the older
        // generation: collected while the menu is up, not by the next frame that allocates much
        // (the first battle's loading, where the pause would be a visible stall).
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }

    private static IEnumerable<MethodBase> MethodsOf(Type type) =>
        type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)).Where(m => !m.ContainsGenericParameters);

    private static bool Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        try
        {
            var type = method.DeclaringType;
            var generic = (type is { IsConstructedGenericType: true } ? type.GetGenericArguments() : Type.EmptyTypes)
                .Concat(method.IsGenericMethod ? method.GetGenericArguments() : Type.EmptyTypes)
                .Select(t => t.TypeHandle).ToArray();
            if (generic.Length == 0) RuntimeHelpers.PrepareMethod(method.MethodHandle);
            else RuntimeHelpers.PrepareMethod(method.MethodHandle, generic);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidOperationException or NotSupportedException)
        {
            // A method the runtime cannot compile ahead (it is compiled when called, as always).
            return false;
        }
    }

    /// <summary>
    /// Generic code made for the game's own types: a list of the game's structs, a sort by a key of
    /// one. Such code is shared with nothing the runtime ships ready, so each method of it is
    /// compiled when first called, and the first battle calls hundreds of them. Found by reading
    /// the calls in the game's and the engine's method bodies, then in the bodies of the generic
    /// code found, a few calls deep: deeper finds hardly more that a battle runs, and each level
    /// more compiles thousands of methods (memory for code that never runs).
    /// </summary>
    private sealed class Instantiations
    {
        // How many calls deep bodies are read, and how deep a generic type found has all its methods compiled.
        private const int CallDepth = 3;
        private const int TypeDepth = 2;
        private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(o => o.Value, o => o.OperandType);

        private readonly HashSet<MethodBase> _seen = new();
        private readonly HashSet<Type> _types = new();
        private readonly Queue<(MethodBase Method, int Depth)> _queue = new();
        private readonly HashSet<Assembly> _own;

        public Instantiations(Assembly[] own) => _own = own.ToHashSet();

        /// <summary>Compiles what <see cref="Scan"/> found, and what that calls, a few levels deep.</summary>
        public void Run()
        {
            while (_queue.Count > 0)
            {
                var (method, depth) = _queue.Dequeue();
                if (!Prepare(method) || depth >= CallDepth) continue;
                Scan(method, depth);
            }
        }

        /// <summary>Queues the generic code the body of <paramref name="method"/> calls.</summary>
        public void Scan(MethodBase method, int depth)
        {
            byte[]? il;
            try
            {
                il = method.GetMethodBody()?.GetILAsByteArray();
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or BadImageFormatException)
            {
                return;
            }
            if (il is null) return;
            var module = method.Module;
            var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
            var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (var at = 0; at < il.Length;)
            {
                short code = il[at++];
                if (code == 0xFE && at < il.Length) code = unchecked((short)(0xFE00 | il[at++]));
                if (!Operands.TryGetValue(code, out var operand)) return;
                var size = operand switch
                {
                    OperandType.InlineNone => 0,
                    OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                    OperandType.InlineVar => 2,
                    OperandType.InlineI8 or OperandType.InlineR => 8,
                    OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : 4,
                    _ => 4,
                };
                if (operand is OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok && at + 4 <= il.Length)
                    Found(module, BitConverter.ToInt32(il, at), typeArgs, methodArgs, depth + 1);
                at += size;
            }
        }

        private void Found(Module module, int token, Type[]? typeArgs, Type[]? methodArgs, int depth)
        {
            MemberInfo? member;
            try
            {
                member = module.ResolveMember(token, typeArgs, methodArgs);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or FileNotFoundException or FileLoadException or MissingMemberException)
            {
                return;
            }
            switch (member)
            {
                case MethodBase m when !m.ContainsGenericParameters:
                    if (m.IsGenericMethod && Needs(m.GetGenericArguments(), m.Module.Assembly) && _seen.Add(m)) _queue.Enqueue((m, depth));
                    if (m.DeclaringType is { } owner) FoundType(owner, depth);
                    break;
                case Type type:
                    FoundType(type, depth);
                    break;
            }
        }

        /// <summary>Every method of a generic type made for the game's types: interface calls reach them unseen.</summary>
        private void FoundType(Type type, int depth)
        {
            if (depth > TypeDepth || !type.IsConstructedGenericType || type.ContainsGenericParameters) return;
            if (!Needs(type.GetGenericArguments(), type.Assembly) || !_types.Add(type)) return;
            foreach (var m in MethodsOf(type))
                if (_seen.Add(m)) _queue.Enqueue((m, depth));
        }

        /// <summary>
        /// Generic code over a struct is made for that struct alone; over classes it is shared, and
        /// ready made for the runtime's own generics, but compiled for the game's.
        /// </summary>
        private bool Needs(Type[] args, Assembly home) => _own.Contains(home) || args.Any(a => a.IsValueType);
    }
}
