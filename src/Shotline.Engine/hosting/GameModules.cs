using System.Reflection;

namespace Shotline.Engine.Hosting;

/// <summary>
/// Finds the game module: the one assembly carrying <see cref="GameModuleAttribute"/>, looked for among the
/// assemblies already loaded and, failing that, among the assemblies they reference (so a test assembly that
/// references the game finds it before touching any of its types). Framework assemblies are skipped. The
/// search runs once per process; the module itself holds no state.
/// </summary>
internal static class GameModules
{
    private static readonly Lazy<IGameModule?> Found = new(Find);

    /// <summary>The game module, or null when no loaded or referenced assembly names one (engine-only tests).</summary>
    internal static IGameModule? Module => Found.Value;

    private static IGameModule? Find()
    {
        var engine = typeof(GameModules).Assembly.GetName().Name;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        if (Assembly.GetEntryAssembly() is { } entry) queue.Enqueue(entry);
        var modules = new List<Type>();
        while (queue.Count > 0)
        {
            var assembly = queue.Dequeue();
            var name = assembly.GetName().Name;
            if (name == null || IsFramework(name) || !seen.Add(name)) continue;
            var references = assembly.GetReferencedAssemblies();
            if (name != engine && references.All(r => r.Name != engine)) continue;
            if (assembly.GetCustomAttribute<GameModuleAttribute>() is { } attribute) modules.Add(attribute.ModuleType);
            foreach (var reference in references)
                if (reference.Name != null && !IsFramework(reference.Name) && !seen.Contains(reference.Name) && TryLoad(reference) is { } loaded)
                    queue.Enqueue(loaded);
        }
        return modules.Count switch
        {
            0 => null,
            1 => Create(modules[0]),
            _ => throw new InvalidOperationException(
                $"More than one assembly names a game module ({string.Join(", ", modules.Select(m => m.FullName))}); keep one [assembly: GameModule] per process."),
        };
    }

    private static IGameModule Create(Type type)
    {
        if (!typeof(IGameModule).IsAssignableFrom(type))
            throw new InvalidOperationException($"The game module {type.FullName} does not implement {nameof(IGameModule)}.");
        return (IGameModule)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"The game module {type.FullName} could not be created."));
    }

    private static Assembly? TryLoad(AssemblyName name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    private static bool IsFramework(string name) =>
        name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal) ||
        name is "mscorlib" or "netstandard" || name.StartsWith("xunit", StringComparison.Ordinal) ||
        name.StartsWith("Jitter2", StringComparison.Ordinal) || name.StartsWith("Raylib", StringComparison.Ordinal) ||
        name.StartsWith("SQLitePCL", StringComparison.Ordinal);
}
