/*
 * Runs the sandbox scene headless for some simulated seconds and checks that its parts move, count
 * and follow. Each test starts its own host with an in-memory store and finds objects by name or
 * type.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Rendering;
using Shotline.Engine.Store;
using Shotline.Game.Content.Sandbox;

namespace Shotline.Desktop.Tests.Behavior;

public class SandboxSceneTests
{
    [Fact]
    public void FiveSecondsInTheSandbox_MoveItsPiecesAndCountInTheStore()
    {
        var store = Prefs.InMemory();
        store.SetInt(SandboxCounter.VisitsKey, 4);
        using var host = HeadlessHost.Start("Sandbox", store);
        // Vector3 is a value type, so this keeps the starting position for the comparison after
        // the steps.
        var light = GameObject.Find("Moving Light")!.transform.position;
        host.StepSeconds(5f);
        Assert.Equal(5, store.GetInt(SandboxCounter.VisitsKey));
        // Four or five are accepted, so the last whole second may fall just outside the run.
        Assert.InRange(store.GetInt(SandboxCounter.SecondsKey), 4, 5);
        Assert.True(GameObject.FindObjectOfType<SandboxHopper>()!.hops >= 2);
        Assert.NotEqual(light, GameObject.Find("Moving Light")!.transform.position);
        Assert.True(GameObject.FindObjectOfType<ParticleEmitter>()!.particleCount > 20);
        Assert.NotNull(Camera.main);
        Assert.Contains(Camera.allCameras, c => c.clearDepthOnly && c.depth > Camera.main!.depth);
    }

    [Fact]
    public void SandboxSoldier_FollowsTheWalkingCapsule_AroundTheWall()
    {
        using var host = HeadlessHost.Start("Sandbox", Prefs.InMemory());
        var soldier = GameObject.Find("Sandbox Soldier")!.transform;
        var walker = GameObject.Find("Walker")!.transform;
        var start = System.Numerics.Vector3.Distance(soldier.position, walker.position);
        host.StepSeconds(12f);
        var end = System.Numerics.Vector3.Distance(soldier.position, walker.position);
        // Both limits must hold: from 12 m the soldier must end within 6 m, from 8 m within 5 m.
        Assert.True(end < start - 3f && end < 6f, $"soldier stayed {end:0.0} m from the walker (started {start:0.0} m)");
    }
}
