using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;

namespace Shotline.Engine.Core;

/// <summary>
/// One loaded scene: its name and build position, its sky and lighting, and its physics world. Objects are
/// created into it by its builder; a switch removes them all (except those kept with DontDestroyOnLoad).
/// </summary>
public sealed class Scene
{
    private PhysicsWorld? physicsWorld;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }

    /// <summary>Position in the scene catalogue; -1 for scenes built outside it (tests, the persistent scene).</summary>
    public int buildIndex { get; }

    public bool isLoaded { get; internal set; }

    /// <summary>Sky, fog and ambient light the renderer uses for this scene.</summary>
    public Sky sky { get; set; } = new();

    /// <summary>The scene's physics world, created on first use and disposed when the scene unloads.</summary>
    public PhysicsWorld physics => physicsWorld ??= new PhysicsWorld(this);

    internal PhysicsWorld? PhysicsIfCreated => physicsWorld;

    public GameObject[] GetRootGameObjects() =>
        Runtime.Objects.Where(o => o.scene == this && !o.destroyed && o.transform.parent == null).ToArray();

    internal void Unload()
    {
        isLoaded = false;
        physicsWorld?.Dispose();
        physicsWorld = null;
    }

    public override string ToString() => name;
}
