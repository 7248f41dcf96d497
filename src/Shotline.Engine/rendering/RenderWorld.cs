using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// The rendering components that currently take part (enabled, on an active object of the active or persistent
/// scene), kept up to date by their OnEnable/OnDisable. A renderer (the desktop's) reads these lists every frame.
/// </summary>
public static class RenderWorld
{
    /// <summary>Enabled cameras.</summary>
    public static readonly LiveSet<Camera> Cameras = new();

    /// <summary>Enabled mesh renderers, static and moving.</summary>
    public static readonly LiveSet<MeshRenderer> Renderers = new();

    /// <summary>Enabled lights.</summary>
    public static readonly LiveSet<Light> Lights = new();

    /// <summary>Enabled line renderers.</summary>
    public static readonly LiveSet<LineRenderer> Lines = new();

    /// <summary>Enabled particle emitters.</summary>
    public static readonly LiveSet<ParticleEmitter> Emitters = new();

    /// <summary>Grows whenever a static renderer joins or leaves, so baked geometry knows to rebuild.</summary>
    public static int StaticVersion { get; private set; }

    internal static void StaticChanged() => StaticVersion++;

    internal static bool IsLive(Behaviour b)
    {
        if (!b.enabledNow || b.destroyed) return false;
        var scene = b.gameObject.scene;
        return scene == SceneManager.GetActiveScene() || scene == SceneManager.persistentScene;
    }
}

/// <summary>Components in the order they were enabled; entries left over from an earlier world are dropped on read.</summary>
public sealed class LiveSet<T> where T : Behaviour
{
    private readonly List<T> items = new();

    internal void Add(T item)
    {
        if (!items.Contains(item)) items.Add(item);
    }

    internal void Remove(T item) => items.Remove(item);

    /// <summary>The live members, in enable order. The list is the set's own: read it, do not keep it.</summary>
    public IReadOnlyList<T> Live()
    {
        items.RemoveAll(b => !RenderWorld.IsLive(b));
        return items;
    }
}
