using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Input;
using Shotline.Engine.Physics;
using Shotline.Engine.Store;

namespace Shotline.Engine.Tests.Hosting;

/// <summary>What a switch does to the subsystems the loop hooks in: the old world freed, the pointer free, the store on disk.</summary>
public sealed class SceneSwitchTests : IDisposable
{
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
        var world = old.physics;
        TouchInput.pointerLocked = true;
        store.SetInt("TotalCash", 300);
        Assert.True(new FileInfo(store.FilePath + "-wal").Length > 0);

        SceneManager.LoadScene("B");
        host.Step();

        Assert.True(world.IsDisposed);
        Assert.Null(old.PhysicsIfCreated);
        Assert.NotSame(world, SceneManager.GetActiveScene().physics);
        Assert.False(TouchInput.pointerLocked);
        Assert.Equal(0, new FileInfo(store.FilePath + "-wal").Length);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
