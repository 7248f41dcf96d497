/*
 * Runs real scene switches between two catalogued scenes, "A" and "B", with a preferences store on
 * disk. A test registers builders, starts the host in "A", asks for "B" and steps once, after
 * which the switch is complete. Weak references and an ordered list of steps show what is released
 * and when. The host is declared after the store, so it is disposed first, and the folder is
 * deleted last.
 */
using System.Runtime.CompilerServices;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Physics;
using Shotline.Engine.Store;

namespace Shotline.Engine.Tests.Hosting;

/// <summary>What a switch does to the subsystems the loop hooks in: the old world freed and its objects collectable, the pointer free, the store on disk.</summary>
public sealed class SceneSwitchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no two tests share a store file.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("shotline-switch-").FullName;

    [Fact]
    public void Switch_FreesTheOldPhysicsWorld_ReleasesThePointer_AndCheckpointsTheStore()
    {
        var catalog = new SceneCatalog();
        catalog.Add("A", _ => new GameObject("wall").AddComponent<BoxCollider>());
        catalog.Add("B", _ => { });
        using var store = Prefs.Open(folder);
        using var host = HeadlessHost.Start("A", store, catalog: catalog);
        var old = SceneManager.GetActiveScene();
        // Taken before the switch, because the old scene gives up its reference and the disposed
        // world could not be reached through it afterwards.
        var world = old.physics;
        TouchInput.pointerLocked = true;
        store.SetInt("TotalCash", 300);
        // The write-ahead log must hold something first; otherwise the zero length checked after
        // the switch would prove nothing.
        Assert.True(new FileInfo(store.FilePath + "-wal").Length > 0);

        SceneManager.LoadScene("B");
        host.Step();

        Assert.True(world.IsDisposed);
        Assert.Null(old.PhysicsIfCreated);
        Assert.NotSame(world, SceneManager.GetActiveScene().physics);
        Assert.False(TouchInput.pointerLocked);
        Assert.Equal(0, new FileInfo(store.FilePath + "-wal").Length);
    }

    [Fact]
    public void Switch_LeavesNoObjectOfTheOldSceneAlive_WhenTheNewOneIsBuilt_ExceptSurvivors()
    {
        var old = new List<WeakReference>();
        WeakReference? survivor = null;
        // Starts at -1, so a zero can only come from the count made while "B" is being built.
        var stillAlive = -1;
        var catalog = new SceneCatalog();
        catalog.Add("A", _ => (old, survivor) = BuildLevel());
        var steps = new List<string>();
        catalog.Add("B", _ =>
        {
            steps.Add("build B");
            // The first collection finds unreachable objects and queues those with finalizers; the
            // second frees them once the finalizers have run. Counting after one pass could report
            // objects that are merely waiting.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            stillAlive = old.Count(w => w.IsAlive);
        });
        using var store = Prefs.Open(folder);
        using var host = HeadlessHost.Start("A", store, catalog: catalog);
        host.Step();
        SceneManager.sceneUnloaded += s => steps.Add($"unloaded {s.name} with {s.GetRootGameObjects().Length} objects");

        SceneManager.LoadScene("B");
        host.Step();

        // The order matters as much as the content: the old scene is already empty when the event
        // fires, and the new one is built after that.
        Assert.Equal(["unloaded A with 0 objects", "build B"], steps);
        Assert.Equal(0, stillAlive);
        // The test holds the kept object only weakly too, so something in the engine must be
        // keeping it alive.
        Assert.True(survivor!.IsAlive);
    }

    [Fact]
    public void SceneUnloaded_FiresAtASwitch_NotAtShutdown()
    {
        var catalog = new SceneCatalog();
        catalog.Add("A", _ => { });
        catalog.Add("B", _ => { });
        var unloaded = new List<string>();
        using var store = Prefs.Open(folder);
        // The block ends the host before the assertion, so an event raised for "B" at shutdown
        // would show up in the list.
        using (var host = HeadlessHost.Start("A", store, catalog: catalog))
        {
            SceneManager.sceneUnloaded += s => unloaded.Add(s.name);
            SceneManager.LoadScene("B");
            host.Step();
        }

        Assert.Equal(["A"], unloaded);
    }

    /// <summary>A small level: a wall with physics, a body with a child, a behaviour, and one object kept across switches.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (List<WeakReference> level, WeakReference survivor) BuildLevel()
    {
        // These locals are strong references. Keeping them in a method that is not inlined lets
        // them vanish with its stack frame; in the caller they could keep the level alive through
        // the collection.
        var wall = new GameObject("wall");
        wall.AddComponent<BoxCollider>();
        var body = new GameObject("body");
        body.AddComponent<SphereCollider>();
        body.AddComponent<Rigidbody>();
        var child = new GameObject("child");
        child.transform.SetParent(body.transform);
        var kept = new GameObject("kept");
        GameObject.DontDestroyOnLoad(kept);
        return ([new(wall), new(body), new(child), new(body.GetComponent<Rigidbody>())], new WeakReference(kept));
    }

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already ended the
    /// host and the store that use the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);
}
