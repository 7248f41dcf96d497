/*
 * Sets off ExplosiveEffects.Explosion in a headless host and reads what it did to nearby bodies.
 * Body builds a target whose DamageCounter lists the hits it takes, and Blast spawns the explosion
 * and runs the frames it needs. The tests step the host once between the two, so the targets have
 * lived through a frame before the blast looks for them.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using Shotline.Engine.Store;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;

namespace Shotline.Game.Tests.Weapons.Behavior;

public sealed class ExplosionTests
{
    [Fact]
    public void ABlast_PushesLessWithDistance_AndNothingBeyondItsRadius()
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        // The three bodies lie in different directions from the blast, so none shields or bumps
        // another.
        var near = Body("Near", new Vector3(1.5f, 0f, 0f));
        var far = Body("Far", new Vector3(-3.5f, 0f, 0f));
        var outside = Body("Outside", new Vector3(0f, 0f, 6f));
        host.Step();
        Blast(host, Vector3.Zero);

        var nearSpeed = near.GetComponent<Rigidbody>()!.velocity.Length();
        var farSpeed = far.GetComponent<Rigidbody>()!.velocity.Length();
        Assert.True(nearSpeed > farSpeed && farSpeed > 0f, $"near {nearSpeed}, far {farSpeed}");
        Assert.Equal(0f, outside.GetComponent<Rigidbody>()!.velocity.Length());
        // Comparing the whole list checks the amount and also that the blast hits a body once,
        // although three frames run.
        Assert.Equal([150f], near.GetComponent<DamageCounter>()!.Received);
        Assert.Empty(outside.GetComponent<DamageCounter>()!.Received);
    }

    [Fact]
    public void ABlast_SparesTheObjectTaggedPlayer()
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        // At 1 m this is closer than the 1.5 m body that takes 150 in the test above, so distance
        // cannot explain an empty list.
        var player = Body("playerController", new Vector3(1f, 0f, 0f));
        player.tag = "Player";
        host.Step();
        Blast(host, Vector3.Zero);

        Assert.Empty(player.GetComponent<DamageCounter>()!.Received);
    }

    [Fact]
    public void TargetsRemovedDuringTheBlast_NeitherShiftNorRepeatTheOthers()
    {
        using var host = HeadlessHost.Start(_ => { }, store: Prefs.InMemory());
        // x runs from -1.5 to 1.5 at z = 1, so the farthest target is about 1.8 m away, well
        // within the 3.5 m at which a body is still pushed.
        var targets = Enumerable.Range(0, 6).Select(i => Body($"T{i}", new Vector3(i * 0.6f - 1.5f, 0f, 1f))).ToList();
        // Each target removes itself and its right-hand neighbour when hit, as a dying enemy or a prop might.
        for (var i = 0; i < targets.Count; i++)
        {
            var self = targets[i];
            // The last target has no right-hand neighbour, so its callback passes null to Destroy.
            var next = i + 1 < targets.Count ? targets[i + 1] : null;
            self.GetComponent<DamageCounter>()!.OnHit = () =>
            {
                GameObject.Destroy(self);
                GameObject.Destroy(next);
            };
        }
        // Fetched before the blast, so the hit lists can still be read once their objects are
        // destroyed.
        var counters = targets.Select(t => t.GetComponent<DamageCounter>()!).ToList();
        host.Step();
        Blast(host, Vector3.Zero);

        // Hit from left to right, the counts are 1,0,1,0,1,0. A run of 1,0,0,1 would mean a target
        // was skipped, and a 2 that one was hit again.
        var counts = counters.Select(c => c.Received.Count).ToList();
        Assert.All(counts, c => Assert.InRange(c, 0, 1));
        // Anything hit removed only itself and one neighbour, so no two neighbours both went unhit.
        for (var i = 0; i + 1 < counts.Count; i++) Assert.True(counts[i] + counts[i + 1] >= 1, string.Join(",", counts));
    }

    private static void Blast(HeadlessHost host, Vector3 at)
    {
        GameObject.Instantiate(ExplosiveEffects.Explosion, at, Quaternion.Identity);
        host.Step(3);
    }

    private static GameObject Body(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        var rb = go.AddComponent<Rigidbody>();
        // Without gravity a body's speed comes from the blast alone, which the zero expected
        // outside the radius relies on.
        rb.useGravity = false;
        rb.mass = 10f;
        go.AddComponent<DamageCounter>();
        return go;
    }
}
