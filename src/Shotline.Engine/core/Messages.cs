/*
 * Sends a named message to the behaviours of one game object through reflection. Deliver walks the
 * components, gets the matching methods of each behaviour's type from Targets, lets Pick choose at
 * most one overload for the value, and runs it through Call, which reports an exception so the
 * remaining behaviours are still reached. FindParameterless offers the no-argument method from the
 * same lookup. Results stay in static dictionaries used without a lock, so calls must not overlap
 * on different threads.
 */
using System.Reflection;

namespace Shotline.Engine.Core;

/// <summary>
/// Calls methods by name on an object's behaviours. Methods are looked up once per type and name and then
/// called through cached invokers. A method may take no parameter or one; with one, the message's value is
/// passed when it fits the parameter (a missing value passes the parameter's default).
/// </summary>
internal static class Messages
{
    private sealed record Target(MethodInvoker Invoker, Type? Parameter);

    private static readonly Dictionary<(Type, string), Target[]> Cache = new();
    /// <summary>
    /// A stored null records that the type has no such method, so a miss is not searched for again.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInvoker?> Parameterless = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Delivers the message to every behaviour of an active object; true when at least one had the method.</summary>
    internal static bool Deliver(GameObject go, string method, object? value)
    {
        if (go.destroyed || !go.activeInHierarchy) return false;
        var received = false;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.destroyed) continue;
            var target = Pick(Targets(b.GetType(), method), value);
            if (target == null) continue;
            // Set before the call, so a method that throws still counts as having received the
            // message.
            received = true;
            Call(b, method, target, value);
        }
        return received;
    }

    private static void Call(Behaviour b, string method, Target target, object? value)
    {
        try
        {
            if (target.Parameter == null) target.Invoker.Invoke(b);
            else target.Invoker.Invoke(b, value ?? DefaultOf(target.Parameter));
        }
        catch (Exception e)
        {
            CaughtFailure.Report($"{b.GetType().Name}.{method}", $"Message '{method}' to {b.GetType().Name} on '{b.name}' failed", e);
        }
    }

    internal static void ReportMissing(GameObject go, string method) =>
        Log.Error($"Message '{method}' to '{go.name}' has no receiver.");

    internal static MethodInvoker? FindParameterless(Type type, string method)
    {
        if (Parameterless.TryGetValue((type, method), out var cached)) return cached;
        var found = Targets(type, method).FirstOrDefault(t => t.Parameter == null)?.Invoker;
        Parameterless[(type, method)] = found;
        return found;
    }

    private static Target[] Targets(Type type, string method)
    {
        if (Cache.TryGetValue((type, method), out var targets)) return targets;
        var list = new List<Target>();
        // Goes from the most derived type upwards and stops before Behaviour, whose own
        // declarations are left out. Each level is read separately because reflection on a derived
        // type does not return the private methods of its base classes.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != method || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length > 1) continue;
                // The more derived version is already listed, so a base method it overrides or
                // hides is skipped.
                if (list.Any(existing => SameSignature(existing, ps))) continue;
                list.Add(new Target(MethodInvoker.Create(m), ps.Length == 0 ? null : ps[0].ParameterType));
            }
        }
        targets = list.ToArray();
        Cache[(type, method)] = targets;
        return targets;
    }

    private static bool SameSignature(Target existing, ParameterInfo[] ps) =>
        ps.Length == 0 ? existing.Parameter == null : existing.Parameter == ps[0].ParameterType;

    /// <summary>
    /// With overloads M() and M(int), the value 5 picks M(int), while a string or null picks M().
    /// When M(int) is the only method, a string picks nothing and null picks it, to be called with
    /// 0.
    /// </summary>
    private static Target? Pick(Target[] targets, object? value)
    {
        if (targets.Length == 0) return null;
        if (targets.Length == 1) return Fits(targets[0], value) ? targets[0] : null;
        if (value != null)
            foreach (var t in targets)
                if (t.Parameter != null && t.Parameter.IsInstanceOfType(value)) return t;
        foreach (var t in targets)
            if (t.Parameter == null) return t;
        // Only null can still match here, since a non-null value has already been tried against
        // each parameter; the first listed, most derived overload wins.
        return targets.FirstOrDefault(t => Fits(t, value));
    }

    private static bool Fits(Target t, object? value) =>
        t.Parameter == null || value == null || t.Parameter.IsInstanceOfType(value);

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
