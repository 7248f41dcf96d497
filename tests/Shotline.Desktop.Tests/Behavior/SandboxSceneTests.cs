using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;
using Shotline.Game.Content;
using Shotline.Game.Content.Sandbox;

namespace Shotline.Desktop.Tests.Behavior;

public class SandboxSceneTests
{
    [Fact]
    public void Catalogue_StartsWithTheSandbox()
    {
        Assert.Equal("Sandbox", GameScenes.Create().Scenes[0].Name);
    }

    [Fact]
    public void FiveSecondsInTheSandbox_MoveItsPiecesAndCountInTheStore()
    {
        var store = Prefs.InMemory();
        store.SetInt(SandboxCounter.VisitsKey, 4);
        using var host = HeadlessHost.Start("Sandbox", store, catalog: GameScenes.Create());
        var light = GameObject.Find("Moving Light")!.transform.position;
        host.StepSeconds(5f);
        Assert.Equal(5, store.GetInt(SandboxCounter.VisitsKey));
        Assert.InRange(store.GetInt(SandboxCounter.SecondsKey), 4, 5);
        Assert.True(GameObject.FindObjectOfType<SandboxHopper>()!.hops >= 2);
        Assert.NotEqual(light, GameObject.Find("Moving Light")!.transform.position);
        Assert.True(GameObject.FindObjectOfType<ParticleEmitter>()!.particleCount > 20);
        Assert.NotNull(Camera.main);
        Assert.Contains(Camera.allCameras, c => c.clearDepthOnly && c.depth > Camera.main!.depth);
    }
}
