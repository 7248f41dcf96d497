using System.Collections.Concurrent;
using System.Reflection;

namespace Shotline.Engine.Core;

/// <summary>The per-frame steps a behaviour type overrides.</summary>
[Flags]
internal enum FramePhases
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>
/// Finds once per behaviour type which frame steps it overrides, so the frame loop calls only those
/// (most of a map's behaviours have no per-frame work).
/// </summary>
internal static class PhaseOverrides
{
    private static readonly ConcurrentDictionary<Type, FramePhases> Known = new();

    internal static FramePhases Of(Type type) => Known.GetOrAdd(type, static t => Find(t));

    private static FramePhases Find(Type type)
    {
        var phases = FramePhases.None;
        if (Overrides(type, "FixedUpdate")) phases |= FramePhases.FixedUpdate;
        if (Overrides(type, "Update")) phases |= FramePhases.Update;
        if (Overrides(type, "LateUpdate")) phases |= FramePhases.LateUpdate;
        return phases;
    }

    /// <summary>Whether a type between <paramref name="type"/> and <see cref="Behaviour"/> overrides the base step (a method that hides it does not count).</summary>
    private static bool Overrides(Type type, string step)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(step, declared, Type.EmptyTypes);
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
