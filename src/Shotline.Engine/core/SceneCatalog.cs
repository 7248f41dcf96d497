namespace Shotline.Engine.Core;

/// <summary>A scene the catalogue can build: its name, build position and builder.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build);

/// <summary>
/// The scenes the game can load, by exact (case-sensitive) name or by build position, in the order added.
/// An alias lets two names reach one scene.
/// </summary>
public sealed class SceneCatalog
{
    private readonly List<SceneDefinition> scenes = new();
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);

    /// <summary>The scenes by build position (aliases not repeated).</summary>
    public IReadOnlyList<SceneDefinition> Scenes => scenes;

    /// <summary>Adds a scene at the next build position.</summary>
    public SceneDefinition Add(string name, Action<Scene> build)
    {
        if (byName.ContainsKey(name)) throw new InvalidOperationException($"The catalogue already has a scene named '{name}'.");
        var definition = new SceneDefinition(name, scenes.Count, build);
        scenes.Add(definition);
        byName[name] = definition;
        return definition;
    }

    /// <summary>Makes <paramref name="alias"/> load the scene named <paramref name="target"/>.</summary>
    public void AddAlias(string alias, string target)
    {
        if (!byName.TryGetValue(target, out var definition)) throw new InvalidOperationException($"No scene named '{target}' to alias.");
        if (byName.ContainsKey(alias)) throw new InvalidOperationException($"The catalogue already has a scene named '{alias}'.");
        byName[alias] = definition;
    }

    /// <summary>The scene of that exact name or alias.</summary>
    public bool TryGet(string name, out SceneDefinition definition) => byName.TryGetValue(name, out definition!);

    /// <summary>The scene at that build position.</summary>
    public bool TryGet(int buildIndex, out SceneDefinition definition)
    {
        definition = buildIndex >= 0 && buildIndex < scenes.Count ? scenes[buildIndex] : null!;
        return definition != null;
    }

    /// <summary>Whether a scene or alias has that exact name.</summary>
    public bool Contains(string name) => byName.ContainsKey(name);
}
