namespace Shotline.Engine.Core;

/// <summary>
/// One loaded scene: its name and build position, and what other subsystems keep per scene (its physics
/// world, its sky; see their <c>scene.physics</c> and <c>scene.sky</c>). Objects are created into it by its
/// builder; a switch removes them all (except those kept with DontDestroyOnLoad).
/// </summary>
public sealed class Scene
{
    private readonly Dictionary<Type, object> attachments = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    /// <summary>The scene's name, as the catalogue knows it.</summary>
    public string name { get; }

    /// <summary>Position in the scene catalogue; -1 for scenes built outside it (tests, the persistent scene).</summary>
    public int buildIndex { get; }

    /// <summary>True from the end of its build until it is unloaded by a switch.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>The scene's one <typeparamref name="T"/> that a subsystem attached, if any.</summary>
    internal T? Attached<T>() where T : class => attachments.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Attaches <paramref name="value"/> as the scene's one <typeparamref name="T"/>; null removes it.</summary>
    internal void Attach<T>(T? value) where T : class
    {
        if (value == null) attachments.Remove(typeof(T));
        else attachments[typeof(T)] = value;
    }

    /// <summary>The scene's live objects that have no parent, in creation order.</summary>
    public GameObject[] GetRootGameObjects() =>
        Runtime.Objects.Where(o => o.scene == this && !o.destroyed && o.transform.parent == null).ToArray();

    internal void Unload() => isLoaded = false;

    /// <summary>The scene's <see cref="name"/>.</summary>
    public override string ToString() => name;
}
