using System.Reflection;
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
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.Where(t => t != null).ToArray()!;
            }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                // The template loader binds fields by reflection: their lists are read once here.
                type.GetFields(All);
                foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
                    Prepare(method);
            }
        }
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException or InvalidOperationException or NotSupportedException)
        {
            // A method the runtime cannot compile ahead (it is compiled when called, as always).
        }
    }
}
