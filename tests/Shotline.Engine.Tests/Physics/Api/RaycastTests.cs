/*
 * Pins down what Physics.Raycast and RaycastAll report: the nearest hit, layer masks, triggers,
 * unusable rays and colliders that have just moved. Most scenes are unit boxes on the Z axis with
 * the ray starting at the origin, so an expected distance is the box's centre minus 0.5. Boxes are
 * created in the host's start callback, and a test steps the host only where the timing of physics
 * matters to the result.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using static Shotline.Engine.Tests.Physics.PhysicsFixtures;
using PhysicsApi = Shotline.Engine.Physics.Physics;

namespace Shotline.Engine.Tests.Physics.Api;

public class RaycastTests
{
    [Fact]
    public void Raycast_HitsNearestCollider_BeforeFirstStep()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            Box("Far", new Vector3(0, 0, 10), Vector3.One);
            Box("Near", new Vector3(0, 0, 5), Vector3.One);
        });

        // No step has run yet, so the query itself has to see colliders that were only just
        // created. "Far" is created first, which rules out a result based on creation order.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));

        Assert.Equal("Near", hit.gameObject.name);
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.point);
        Assert.Equal(-1f, hit.normal.Z, 3);
        Assert.Null(hit.rigidbody);
    }

    /// <summary>
    /// "Near" is on layer 2, whose bit is 1 &lt;&lt; 2. The default mask leaves that layer out, so
    /// the ray passes through to "Far"; ~0 has every bit set and includes it.
    /// </summary>
    [Theory]
    [InlineData(PhysicsApi.DefaultRaycastLayers, "Far")]
    [InlineData(~0, "Near")]
    [InlineData(1 << 2, "Near")]
    public void Raycast_SkipsLayersOutsideMask(int mask, string expected)
    {
        using var host = HeadlessHost.Start(_ =>
        {
            Box("Far", new Vector3(0, 0, 10), Vector3.One);
            Box("Near", new Vector3(0, 0, 5), Vector3.One, layer: 2);
        });

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, mask));
        Assert.Equal(expected, hit.gameObject.name);
    }

    [Fact]
    public void Raycast_SeesStaticColliderMovedThisFrame()
    {
        using var host = HeadlessHost.Start(_ => Box("Wall", new Vector3(0, 0, 5), Vector3.One));
        host.Step();

        // The step above has already run physics with the wall at z = 5. There is no step after
        // this move, so 8 - 0.5 = 7.5 shows that the query picks up the new transform by itself.
        GameObject.Find("Wall")!.transform.position = new Vector3(0, 0, 8);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(7.5f, hit.distance, 3);
    }

    [Fact]
    public void Raycast_SeesAKinematicBodyWhereTheLastStepLeftIt()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            Box("Mover", new Vector3(0, 0, 5), Vector3.One).AddComponent<Rigidbody>().isKinematic = true;
        });
        host.Step();

        // Unlike a plain static collider, a kinematic body takes its new transform over only in a
        // physics step. Until then the ray still finds it at 5 - 0.5 = 4.5.
        GameObject.Find("Mover")!.transform.position = new Vector3(0, 0, 8);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var before));
        host.StepSeconds(0.1f);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var after));

        Assert.Equal(4.5f, before.distance, 3);
        Assert.Equal(7.5f, after.distance, 3);
    }

    /// <summary>
    /// The cases are a direction of zero length, a ray of zero length and a direction containing
    /// NaN. They must give no hit rather than throw, although a wall stands ahead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 100f)]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(float.NaN, 0f, 1f, 100f)]
    public void Raycast_ReturnsFalse_ForUnusableRay(float x, float y, float z, float length)
    {
        using var host = HeadlessHost.Start(_ => Box("Wall", new Vector3(0, 0, 5), Vector3.One));
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, new Vector3(x, y, z), length));
        Assert.Empty(PhysicsApi.RaycastAll(Vector3.Zero, new Vector3(x, y, z), length));
    }

    [Fact]
    public void Raycast_FromInsideCollider_HitsTheNextOne()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            // This box reaches 1 m to each side of the origin, so the ray starts within it, and a
            // collider that contains the start is not reported.
            Box("Around", Vector3.Zero, new Vector3(2, 2, 2));
            Box("Ahead", new Vector3(0, 0, 6), Vector3.One);
        });

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Ahead", hit.gameObject.name);
    }

    [Fact]
    public void RaycastAll_ReturnsEveryColliderNearestFirst()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            Box("C", new Vector3(0, 0, 9), Vector3.One);
            Box("A", new Vector3(0, 0, 3), Vector3.One);
            Box("B", new Vector3(0, 0, 6), Vector3.One);
            // Its near face is at 29.5, past the 20 m limit of the query, so it must be missing
            // from the result.
            Box("Beyond", new Vector3(0, 0, 30), Vector3.One);
        });

        var hits = PhysicsApi.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f);

        // The boxes were created in the order C, A, B, so this order can only come from sorting by
        // distance (2.5, 5.5, 8.5).
        Assert.Equal(["A", "B", "C"], hits.Select(h => h.gameObject.name));
    }

    [Fact]
    public void Raycast_ReportsRigidbody_AndIgnoresTriggersWhenAsked()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            Box("Zone", new Vector3(0, 0, 2), Vector3.One, trigger: true);
            Crate("Crate", new Vector3(0, 0, 5));
        });

        // Without a trigger argument the query also reports triggers, so the zone in front hides
        // the crate.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var withTriggers));
        Assert.Equal("Zone", withTriggers.gameObject.name);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, ~0, QueryTriggerInteraction.Ignore));
        Assert.Equal("Crate", hit.gameObject.name);
        Assert.NotNull(hit.rigidbody);
    }

    [Fact]
    public void Raycast_SeesCharacterCapsule()
    {
        using var host = HeadlessHost.Start(_ => Player(new Vector3(0, 0, 5)));

        // The player's feet are at y = 0, so the ray is raised to y = 1 to meet the capsule's
        // body. The expected 4.5 is 5 minus a radius of 0.5.
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit));
        Assert.IsType<CharacterController>(hit.collider);
        Assert.Equal(4.5f, hit.distance, 2);
    }
}
