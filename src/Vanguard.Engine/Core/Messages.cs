/*
 * Calls instance methods on behaviours by name through reflection, passing at most one argument.
 * Send passes a message to each live behaviour of a game object through SendTo, while
 * InvokeForRoutine calls one behaviour to get an enumerator back. Both routes ask Choose for an
 * overload, and Choose takes its candidates from Lookup. Only the candidate list is cached: the
 * choice among overloads depends on the argument, so it is made again for each call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vanguard.Engine.Core;

/// <summary>
/// Calls methods by name (button bindings, animation events, tween callbacks). Lookups are
/// cached per type and name.
/// </summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    private static MethodInfo[] Lookup(Type type, string name) =>
        Cache.GetOrAdd((type, name), key =>
        {
            var found = new List<MethodInfo>();
            // Walks from the derived type up because reflection does not return a base class's
            // private methods when asked for the derived type. The most derived method therefore
            // stands first and wins ties in Choose.
            for (var t = key.Item1; t is not null && t != typeof(Object); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2 || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                    // an override and its base are one receiver
                    if (found.Any(f => f.GetBaseDefinition() == m.GetBaseDefinition())) continue;
                    found.Add(m);
                }
            }
            return found.ToArray();
        });

    /// <summary>Picks the overload that fits: one parameter taking the argument, else none.</summary>
    private static (MethodInfo method, object?[] args)? Choose(Type type, string name, object? arg, bool hasArg)
    {
        // Fallbacks, used only when no parameter takes the argument as it is. With the int 3, a
        // float overload beats a parameterless one and receives 3f. Without an argument, a
        // parameter with a default value beats no parameter, and a parameter without one is
        // skipped.
        MethodInfo? noParam = null;
        MethodInfo? converted = null;
        MethodInfo? defaulted = null;
        foreach (var m in Lookup(type, name))
        {
            var ps = m.GetParameters();
            if (ps.Length == 0) { noParam ??= m; continue; }
            var pt = ps[0].ParameterType;
            if (hasArg)
            {
                if (arg is null ? Accepts(pt, null) : pt.IsInstanceOfType(arg)) return (m, new[] { arg });
                if (Accepts(pt, arg)) converted ??= m;
            }
            else if (ps[0].HasDefaultValue) defaulted ??= m;
        }
        if (converted is not null) return (converted, new[] { Convert(converted.GetParameters()[0].ParameterType, arg) });
        if (defaulted is not null) return (defaulted, new[] { defaulted.GetParameters()[0].DefaultValue });
        return noParam is null ? null : (noParam, Array.Empty<object?>());
    }

    private static bool Accepts(Type pt, object? arg)
    {
        if (arg is null) return !pt.IsValueType || Nullable.GetUnderlyingType(pt) is not null;
        if (pt.IsInstanceOfType(arg)) return true;
        return IsNumber(arg) && IsNumber(pt);
    }

    private static bool IsNumber(object o) => o is int or float or double or long or short or byte;

    private static bool IsNumber(Type t) =>
        t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long) || t == typeof(short) || t == typeof(byte);

    /// <summary>
    /// ChangeType rounds halves to even when going to an integer, so 2.5f arrives as 2 and 3.5f as
    /// 4.
    /// </summary>
    private static object? Convert(Type pt, object? arg) =>
        arg is not null && !pt.IsInstanceOfType(arg) ? System.Convert.ChangeType(arg, Nullable.GetUnderlyingType(pt) ?? pt, System.Globalization.CultureInfo.InvariantCulture) : arg;

    /// <summary>True when some behaviour received it.</summary>
    internal static bool Send(GameObject go, string name, object? arg, bool hasArg)
    {
        if (go.destroyed || !go.activeInHierarchy) return false;
        var received = false;
        // Iterates over a copy, since a receiver may add or remove components. Only destroyed
        // behaviours are skipped; a disabled one still receives.
        foreach (var c in go.components.ToArray())
            if (c is Behaviour b && !b.destroyed) received |= SendTo(b, name, arg, hasArg);
        return received;
    }

    /// <summary>Calls on one behaviour. Exceptions in the receiver are logged, not thrown.</summary>
    internal static bool SendTo(Behaviour b, string name, object? arg, bool hasArg)
    {
        var pick = Choose(b.GetType(), name, arg, hasArg);
        if (pick is null) return false;
        try
        {
            // The return value is dropped, so an iterator method called here runs none of its
            // body.
            pick.Value.method.Invoke(b, pick.Value.args);
        }
        catch (TargetInvocationException e)
        {
            // Invoke wraps what the receiver threw; the inner exception is the useful one.
            Debug.LogException(e.InnerException ?? e);
        }
        catch (Exception e) when (e is ArgumentException or InvalidCastException or OverflowException)
        {
            Debug.LogError($"Message '{name}' to {b.GetType().Name} has a mismatched argument: {e.Message}");
        }
        // A receiver that threw still counts as having received the message.
        return true;
    }

    /// <summary>True when some behaviour of that type has a receiver of that name (for checking templates).</summary>
    internal static bool HasReceiver(Type type, string name) => Lookup(type, name).Length > 0;

    /// <summary>
    /// A null argument means no argument here, unlike in SendTo, where hasArg decides.
    /// </summary>
    internal static IEnumerator? InvokeForRoutine(Behaviour b, string name, object? arg)
    {
        var pick = Choose(b.GetType(), name, arg, arg is not null);
        // The return type is checked before invoking, so an ordinary method of that name is never
        // run by mistake.
        if (pick is null || !typeof(IEnumerator).IsAssignableFrom(pick.Value.method.ReturnType))
        {
            Debug.LogError($"Coroutine '{name}' couldn't be started: no such routine on {b.GetType().Name}");
            return null;
        }
        return pick.Value.method.Invoke(b, pick.Value.args) as IEnumerator;
    }
}
