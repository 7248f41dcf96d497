/*
 * Checks that the physics world follows changes to objects after they were created: disabling,
 * destroying, rescaling, removing a body and shutting the host down. Most tests change an object
 * and then cast a ray to see what the world still contains. The PhysicsApi alias is needed because
 * the plain name Physics would resolve to the enclosing test namespace.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using static Shotline.Engine.Tests.Physics.PhysicsFixtures;
using PhysicsApi = Shotline.Engine.Physics.Physics;

namespace Shotline.Engine.Tests.Physics.Robustness;

public class LifecycleTests
{
    [Fact]
    public void DisabledOrDestroyedColliders_LeaveTheWorld_AndEnabledOnesReturn()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            Box("Wall", new Vector3(0, 0, 5), Vector3.One);
            // Without gravity the crate stays at z = 3, between the ray's origin and the wall at z
            // = 5.
            Crate("Crate", new Vector3(0, 0, 3)).useGravity = false;
        });
        host.Step();
        var crate = GameObject.Find("Crate")!;
        var wall = GameObject.Find("Wall")!;

        crate.SetActive(false);
        // There is no step between the change and the query, so deactivation must show at once,
        // and so must the reactivation below.
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Wall", hit.gameObject.name);

        crate.SetActive(true);
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal("Crate", hit.gameObject.name);

        GameObject.Destroy(crate);
        wall.GetComponent<BoxCollider>()!.enabled = false;
        // Both objects are gone by different routes, the crate destroyed and the wall's collider
        // disabled, so the ray must find nothing.
        host.Step(3);
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
    }

    [Fact]
    public void RemovingRigidbody_LeavesItsColliderStatic_AndTogglingKinematicKeepsTheBody()
    {
        Rigidbody? rb = null;
        using var host = HeadlessHost.Start(_ => { Floor(); rb = Crate("Crate", new Vector3(0, 3, 0)); });
        host.Step(10);

        rb!.isKinematic = true;
        var held = rb.transform.position;
        host.Step(30);
        // The crate was falling when it became kinematic; it must hold that exact position for 30
        // steps.
        Assert.Equal(held, rb.transform.position);

        rb.isKinematic = false;
        host.StepSeconds(2f);
        // Falling again shows that the body survived the toggle; a unit cube resting on the floor
        // at 0 has its centre at 0.5.
        Assert.InRange(rb.transform.position.Y, 0.45f, 0.55f);

        GameObject.Destroy(rb);
        host.Step(2);
        var collider = GameObject.Find("Crate")!.GetComponent<BoxCollider>()!;
        Assert.Null(collider.attachedRigidbody);
        Assert.True(PhysicsApi.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        // Only the body was removed, so the same collider must still stop a ray from above.
        Assert.Same(collider, hit.collider);
    }

    [Fact]
    public void StaticCollider_FollowsScaleChanges()
    {
        using var host = HeadlessHost.Start(_ => Box("Wall", new Vector3(0, 0, 5), Vector3.One));
        GameObject.Find("Wall")!.transform.localScale = new Vector3(1, 1, 4);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        // Scaled to 4 along z around z = 5, the wall spans 3 to 7, so the hit is at 3 instead of
        // 4.5, with no step in between.
        Assert.Equal(3f, hit.distance, 3);
        Assert.Equal(new Vector3(1, 1, 4), GameObject.Find("Wall")!.GetComponent<BoxCollider>()!.bounds.size);
    }

    [Fact]
    public void DisabledController_DoesNotMove()
    {
        CharacterController? cc = null;
        using var host = HeadlessHost.Start(_ => { Floor(); cc = Player(Vector3.Zero); });
        cc!.enabled = false;

        cc.Move(new Vector3(5, 0, 0));

        Assert.Equal(Vector3.Zero, cc.transform.position);
    }

    [Fact]
    public void Queries_AfterHostShutdown_DoNotTouchTheDisposedWorld()
    {
        Collider? wall = null;
        // Has no using, because the host must be disposed before the queries below.
        var host = HeadlessHost.Start(_ => wall = Box("Wall", new Vector3(0, 0, 5), Vector3.One).GetComponent<BoxCollider>());
        host.Step();
        host.Dispose();

        // The wall never had a body, so null is expected anyway; what matters is that the read
        // does not throw.
        Assert.Null(wall!.attachedRigidbody);
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
    }
}
