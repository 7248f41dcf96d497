using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// A jointed body built from a humanoid's bones so a dead character falls and can be pushed: each bone gets a
/// Rigidbody, neck, shoulders and hips are ball-and-socket joints inside a cone, elbows and knees hinges.
/// The parts do not collide with each other. Build it in the pose the character had when it died.
/// </summary>
public sealed class Ragdoll
{
    private static int nextGroup;
    private readonly List<Rigidbody> parts = new();

    private Ragdoll(GameObject root) => this.root = root;

    /// <summary>The object the ragdoll was built on.</summary>
    public GameObject root { get; }

    /// <summary>The parts' bodies, pelvis first.</summary>
    public IReadOnlyList<Rigidbody> bodies => parts;

    /// <summary>
    /// Turns the bones of <paramref name="parts"/> under <paramref name="root"/> into a ragdoll in the active
    /// scene's world. The colliders on <paramref name="root"/> itself (the living character's capsule or
    /// controller) are disabled so they do not push the parts apart. Whatever animates the bones must be
    /// stopped by the caller: a bone moved by code is moved there by the physics too.
    /// </summary>
    public static Ragdoll Build(GameObject root, RagdollParts parts)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(parts);
        var pelvis = parts.pelvis ?? throw new ArgumentException("A ragdoll needs at least a pelvis bone.", nameof(parts));
        foreach (var own in root.GetComponents<Collider>()) own.enabled = false;
        var ragdoll = new Ragdoll(root);
        var group = Interlocked.Increment(ref nextGroup);
        var layout = RagdollSpec.For(parts);
        var share = parts.totalMass / layout.Sum(s => s.MassShare);
        foreach (var s in layout) ragdoll.AddPart(s, share, group, parts.limbRadius);
        var world = PhysicsWorld.Current;
        foreach (var s in layout)
            if (s.Parent != null) Join(world, s);
        return ragdoll;
    }

    /// <summary>Adds an impulse (N·s) to every part, split by mass share, e.g. the hit that killed the character.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        var total = parts.Sum(p => p.mass);
        foreach (var p in parts) p.AddForce(impulse * (p.mass / total), ForceMode.Impulse);
    }

    /// <summary>Pushes every part away from an explosion; see <see cref="Rigidbody.AddExplosionForce"/>.</summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        foreach (var p in parts) p.AddExplosionForce(force, position, radius, upwardsModifier, mode);
    }

    private void AddPart(RagdollSpec.Part s, float massPerShare, int group, float limbRadius)
    {
        var go = s.Bone.gameObject;
        if (go.GetComponent<Collider>() == null) AddCapsule(s, limbRadius);
        var rb = go.GetComponent<Rigidbody>() ?? go.AddComponent<Rigidbody>();
        rb.CollisionGroup = group;
        rb.isKinematic = false;
        rb.mass = s.MassShare * massPerShare;
        rb.drag = 0.05f;
        rb.angularDrag = 0.5f;
        rb.WakeUp();
        parts.Add(rb);
    }

    private static void AddCapsule(RagdollSpec.Part s, float limbRadius)
    {
        var bone = s.Bone;
        var radius = limbRadius * s.Thickness;
        var scale = bone.lossyScale;
        var unit = MathF.Max(1e-3f, MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z))));
        var towards = s.End.HasValue ? s.End.Value - bone.position : -bone.up * s.DefaultLength;
        var local = bone.InverseTransformDirection(towards) / unit;
        var length = local.Length();
        if (s.IsHead)
        {
            var sphere = bone.gameObject.AddComponent<SphereCollider>();
            sphere.radius = radius / unit;
            sphere.center = Vector3.UnitY * (radius / unit);
            return;
        }
        var capsule = bone.gameObject.AddComponent<CapsuleCollider>();
        var axis = MajorAxis(local);
        capsule.direction = axis;
        capsule.radius = radius / unit;
        capsule.height = MathF.Max(length, 2f * radius / unit);
        capsule.center = local * 0.5f;
    }

    private static int MajorAxis(Vector3 v)
    {
        var a = Vector3.Abs(v);
        return a.X >= a.Y && a.X >= a.Z ? 0 : a.Z >= a.Y ? 2 : 1;
    }

    /// <summary>Joins a part to its parent at the part's origin, with limits taken from the build pose.</summary>
    private static void Join(PhysicsWorld world, RagdollSpec.Part s)
    {
        var a = s.Parent!.gameObject.GetComponent<Rigidbody>()?.Body;
        var b = s.Bone.gameObject.GetComponent<Rigidbody>()?.Body;
        if (a is not { Removed: false } || b is not { Removed: false } || world.IsDisposed) return;
        var jitter = world.Jitter;
        var anchor = s.Bone.position;
        var along = s.End.HasValue ? s.End.Value - anchor : -s.Bone.up;
        var axis = along.LengthSquared() > 1e-8f ? Vector3.Normalize(along) : -Vector3.UnitY;
        jitter.CreateConstraint<BallSocket>(a.Body, b.Body).Initialize(anchor);
        if (s.Hinge)
        {
            var hingeAxis = s.Bone.right;
            var limit = AngularLimit.FromDegree(-s.Limit, 5f);
            jitter.CreateConstraint<HingeAngle>(a.Body, b.Body).Initialize(hingeAxis, limit);
        }
        else
        {
            jitter.CreateConstraint<ConeLimit>(a.Body, b.Body).Initialize(axis, AngularLimit.FromDegree(0f, s.Limit));
            jitter.CreateConstraint<TwistAngle>(a.Body, b.Body).Initialize(axis, axis, AngularLimit.FromDegree(-30f, 30f));
        }
    }
}
