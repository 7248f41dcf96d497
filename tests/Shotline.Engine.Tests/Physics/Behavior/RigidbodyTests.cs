/*
 * Tests Rigidbody from falling, forces and explosions to kinematic pushing, child colliders and
 * scene changes. Bodies are created in a host callback, and since forces and contacts take effect
 * in physics steps, tests step the host before they read velocities or positions. Collision
 * messages are observed through small behaviours attached to the objects, either NoticeRecorder or
 * the CollisionCatcher below. Sphere overlap queries are tested here too, as they select the
 * bodies an explosion is applied to.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Physics;
using static Shotline.Engine.Tests.Physics.PhysicsFixtures;
using PhysicsApi = Shotline.Engine.Physics.Physics;

namespace Shotline.Engine.Tests.Physics.Behavior;

public class RigidbodyTests
{
    [Fact]
    public void Crate_FallsOntoFloor_AndItsTransformFollows()
    {
        Rigidbody? crate = null;
        NoticeRecorder? floor = null;
        using var host = HeadlessHost.Start(_ =>
        {
            floor = Floor().AddComponent<NoticeRecorder>();
            crate = Crate("Crate", new Vector3(0, 3, 0));
            crate.gameObject.AddComponent<NoticeRecorder>();
        });

        host.StepSeconds(3f);

        Assert.InRange(crate!.transform.position.Y, 0.45f, 0.52f);
        // The crate goes on resting on the floor for the remaining time, so a count of one means
        // the message comes when contact begins and is not repeated. Both sides must receive it.
        Assert.Equal(1, floor!.Count("Collision Crate"));
        Assert.Equal(1, crate.GetComponent<NoticeRecorder>()!.Count("Collision Floor"));
    }

    [Fact]
    public void Collision_CarriesImpactVelocityAndContacts()
    {
        Collision? seen = null;
        using var host = HeadlessHost.Start(_ =>
        {
            Floor();
            // The crate's underside is 0.1 m above the floor, and at 5 m/s it lands after about
            // 0.02 s, well before gravity changes the speed much.
            var crate = Crate("Crate", new Vector3(0, 0.6f, 0));
            crate.velocity = new Vector3(0, -5, 0);
            crate.gameObject.AddComponent<CollisionCatcher>().Seen = c => seen = c;
        });

        host.Step(10);

        Assert.NotNull(seen);
        Assert.Equal("Floor", seen!.gameObject.name);
        // The crate moves down, yet the value is positive: the receiver sees the other object's
        // velocity minus its own, 0 - (-5) = 5.
        Assert.InRange(seen.relativeVelocity.Y, 4f, 6f);
        Assert.NotEmpty(seen.contacts);
        // Normals point from the floor towards the crate, which is the object receiving the
        // message.
        Assert.All(seen.contacts, c => Assert.True(c.normal.Y > 0.9f, $"normal {c.normal}"));
    }

    /// <summary>
    /// Passes the collision on to a callback, which the test sets after AddComponent; until then it
    /// is null and the message is dropped.
    /// </summary>
    private sealed class CollisionCatcher : Behaviour
    {
        public Action<Collision>? Seen;
        protected override void OnCollisionEnter(Collision collision) => Seen?.Invoke(collision);
    }

    /// <summary>
    /// The mass is 2, so an impulse of 2 gives 2 / 2 = 1 m/s, while VelocityChange ignores mass and
    /// gives 2. The last two act over time: 100 / 2 * 0.02 s = 1 and 100 * 0.02 s = 2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 100f, 1f)]
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    public void AddForce_ChangesVelocityByMode(ForceMode mode, float amount, float expectedSpeed)
    {
        Rigidbody? rb = null;
        using var host = HeadlessHost.Start(_ =>
        {
            rb = Crate("Crate", Vector3.Zero, mass: 2f);
            // Gravity and drag are off so that the added force alone decides the speed.
            rb.useGravity = false;
            rb.drag = 0f;
        });
        host.Step();

        rb!.AddForce(new Vector3(amount, 0, 0), mode);
        host.Step(2);

        Assert.Equal(expectedSpeed, rb.velocity.X, 1);
    }

    [Fact]
    public void AddExplosionForce_PushesOnlyBodiesWithinRadius()
    {
        var bodies = new List<Rigidbody>();
        using var host = HeadlessHost.Start(_ =>
        {
            foreach (var x in new[] { 2f, 4f, 8f })
            {
                var rb = Crate($"Crate{x}", new Vector3(x, 0, 0));
                rb.useGravity = false;
                bodies.Add(rb);
            }
        });
        host.Step();

        // The sphere of radius 5 touches the crates at x = 2 and x = 4 but not the one at 8, whose
        // near face is at 7.5. That crate never gets a call, and with gravity off its velocity
        // stays exactly zero.
        foreach (var hit in PhysicsApi.OverlapSphere(Vector3.Zero, 5f))
            hit.attachedRigidbody?.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        host.Step(2);

        Assert.True(bodies[0].velocity.X > bodies[1].velocity.X, "nearer is pushed harder");
        Assert.True(bodies[1].velocity.X > 0.1f);
        Assert.Equal(Vector3.Zero, bodies[2].velocity);
    }

    [Fact]
    public void AddExplosionForce_UpwardsModifier_LiftsBodies()
    {
        Rigidbody? rb = null;
        using var host = HeadlessHost.Start(_ =>
        {
            rb = Crate("Crate", new Vector3(3, 0, 0));
            rb.useGravity = false;
        });
        host.Step();

        // The explosion and the crate are both at y = 0, so without the upwards modifier of 2 the
        // push would run along X only. Any upward speed therefore comes from the modifier.
        rb!.AddExplosionForce(10f, Vector3.Zero, 10f, 2f, ForceMode.Impulse);
        host.Step();

        Assert.True(rb.velocity.Y > 0.5f);
        Assert.True(rb.velocity.X > 0.5f);
    }

    [Fact]
    public void OverlapSphere_ReturnsCollidersTouchingTheSphere_ByMask()
    {
        using var host = HeadlessHost.Start(_ =>
        {
            Box("Inside", new Vector3(1, 0, 0), Vector3.One);
            // The centre is outside the 3 m sphere but the near face, at 2.9, is inside: touching
            // is enough to be found.
            Box("Edge", new Vector3(0, 0, 3.4f), Vector3.One);
            Box("Outside", new Vector3(0, 0, 6), Vector3.One);
            Box("OtherLayer", new Vector3(-1, 0, 0), Vector3.One, layer: 8);
        });

        // Names are sorted because the test makes no assumption about the order in which overlaps
        // are returned.
        var all = PhysicsApi.OverlapSphere(Vector3.Zero, 3f).Select(c => c.name).Order().ToArray();
        var masked = PhysicsApi.OverlapSphere(Vector3.Zero, 3f, 1 << 8).Select(c => c.name).ToArray();

        Assert.Equal(["Edge", "Inside", "OtherLayer"], all);
        Assert.Equal(["OtherLayer"], masked);
    }

    [Fact]
    public void KinematicBody_FollowsItsTransform_AndPushesCrates()
    {
        Rigidbody? crate = null;
        GameObject? pusher = null;
        using var host = HeadlessHost.Start(_ =>
        {
            Floor();
            crate = Crate("Crate", new Vector3(2, 0.5f, 0));
            pusher = Box("Pusher", new Vector3(0, 0.5f, 0), Vector3.One);
            pusher.AddComponent<Rigidbody>().isKinematic = true;
        });
        host.Step(10);

        for (var i = 0; i < 60; i++)
        {
            // Moves the transform 2 m in 60 small steps. Physics has to follow it and must not
            // write another position back, which the check on the pusher's X confirms.
            pusher!.transform.position += new Vector3(2f / 60f, 0, 0);
            host.Step();
        }

        Assert.Equal(2f, pusher!.transform.position.X, 3);
        // The pusher ends with its front face at 2.5, so a crate with a half width of 0.5 has to
        // be at about 3.
        Assert.True(crate!.transform.position.X > 2.9f, $"crate at {crate.transform.position.X}");
    }

    [Fact]
    public void ChildCollider_JoinsParentBody()
    {
        Rigidbody? rb = null;
        using var host = HeadlessHost.Start(_ =>
        {
            Floor();
            var root = new GameObject("Thing");
            root.transform.position = new Vector3(0, 3, 0);
            rb = root.AddComponent<Rigidbody>();
            var child = Box("Part", new Vector3(0, 3, 0), Vector3.One);
            child.transform.SetParent(root.transform);
            // Set after SetParent so that it counts from the root, which puts the part half a
            // metre below it. The root has no collider, so only the part can stop the fall, with
            // its centre at 0.5.
            child.transform.localPosition = new Vector3(0, -0.5f, 0);
        });

        host.StepSeconds(3f);

        var part = GameObject.Find("Part")!;
        Assert.Same(rb, part.GetComponent<BoxCollider>()!.attachedRigidbody);
        Assert.InRange(part.transform.position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void SceneSwitch_DisposesWorld_WithoutTouchingStaleBodies()
    {
        var catalog = new SceneCatalog();
        catalog.Add("A", _ => { Floor(); Crate("Crate", new Vector3(0, 2, 0)); });
        catalog.Add("B", _ => { Floor(); Crate("Crate", new Vector3(0, 5, 0)); });
        using var host = HeadlessHost.Start("A", catalog: catalog);
        // Created after the start and marked to survive loading, so its body has to carry on in
        // scene B while the crate of scene A goes away.
        var kept = Crate("Kept", new Vector3(5, 2, 0));
        GameObject.DontDestroyOnLoad(kept.gameObject);
        host.Step(30);

        SceneManager.LoadScene("B");
        // Loading is requested above, and these frames let the switch happen before the new crate
        // is given time to fall.
        host.Step(2);
        host.StepSeconds(3f);

        Assert.True(PhysicsApi.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Crate", hit.gameObject.name);
        // The top of one crate lying on the floor is at 1. A leftover crate from scene A at the
        // same x and z would put the hit elsewhere, for example at 2 if they were stacked.
        Assert.InRange(hit.point.Y, 0.95f, 1.05f);
        Assert.NotNull(kept.attachedBody());
        Assert.InRange(kept.transform.position.Y, 0.45f, 0.55f);
    }
}

/// <summary>
/// Exposes Rigidbody.Body as a plain object, so the scene test can check that a body exists without
/// depending on its type.
/// </summary>
internal static class RigidbodyTestExtensions
{
    public static object? attachedBody(this Rigidbody rb) => rb.Body;
}
