using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        if (disposed || !(radius > 0f) || !Finite(origin) || !Usable(direction, maxDistance, out var dir)) return false;
        SyncTransforms();
        queries.Set(layerMask, hitTriggers);
        JVector pos = origin;
        JVector d = dir;
        if (!world.DynamicTree.SweepCastSphere(radius, pos, d, maxDistance, queries.SweepPre, null, out var proxy, out _, out var pointB, out var n, out var lambda))
            return false;
        if (proxy is not IColliderShape shape) return false;
        var normal = -Mathf.NormalizeSafe(n);
        hit = new RaycastHit
        {
            collider = shape.Collider,
            distance = lambda,
            point = pointB,
            normal = normal == Vector3.Zero ? -dir : normal,
        };
        return true;
    }

    /// <summary>
    /// Sweeps an upright capsule (straight part 2 × <paramref name="halfLength"/>) from <paramref name="centre"/>
    /// along the unit <paramref name="dir"/> for <paramref name="distance"/> metres against solid colliders,
    /// leaving out <paramref name="ignore"/>. A start already touching reports distance 0 with the normal
    /// that would push the capsule out.
    /// </summary>
    internal bool SweepCapsule(float radius, float halfLength, Vector3 centre, Vector3 dir, float distance, PhysicsBody? ignore, out SweepHit hit)
    {
        hit = default;
        if (disposed) return false;
        queries.Set(AllLayersMask, false, ignore);
        JVector pos = centre;
        JVector d = dir;
        var q = JQuaternion.Identity;
        if (!world.DynamicTree.SweepCastCapsule(radius, halfLength, q, pos, d, distance, queries.SweepPre, null,
                out var proxy, out _, out var pointB, out var n, out var lambda))
            return false;
        if (proxy is not IColliderShape shape) return false;
        Vector3 normal = -Mathf.NormalizeSafe(n);
        if (normal == Vector3.Zero)
            normal = PushOutNormal((RigidBodyShape)proxy, radius, halfLength, centre) ?? -dir;
        hit = new SweepHit(shape.Collider, lambda, normal, pointB);
        return true;
    }

    /// <summary>
    /// Moves an upright capsule out of the solid colliders it overlaps (a few passes), leaving a gap of
    /// <paramref name="skin"/>/2. Returns the corrected centre.
    /// </summary>
    internal Vector3 Depenetrate(float radius, float halfLength, Vector3 centre, float skin, PhysicsBody? ignore)
    {
        if (disposed) return centre;
        queries.Set(AllLayersMask, false, ignore);
        var capsule = SupportPrimitives.CreateCapsule(radius, halfLength);
        for (var pass = 0; pass < 3; pass++)
        {
            var moved = false;
            candidates.Clear();
            var reach = new Vector3(radius + skin, halfLength + radius + skin, radius + skin);
            var box = new JBoundingBox(centre - reach, centre + reach);
            world.DynamicTree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (!queries.Accepts(proxy) || proxy is not RigidBodyShape shape) continue;
                var body = shape.RigidBody;
                JVector at = centre;
                if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, at, body.Position,
                        out _, out _, out var normal, out var penetration, 0.02f)) continue;
                centre -= (Vector3)normal * (MathF.Max(0f, penetration) + skin * 0.5f);
                moved = true;
            }
            candidates.Clear();
            if (!moved) break;
        }
        return centre;
    }

    /// <summary>
    /// The normal pushing the capsule out of <paramref name="shape"/>. The capsule is grown a little so that
    /// exact touching, which the bare overlap test does not report, gets the surface's normal too.
    /// </summary>
    private Vector3? PushOutNormal(RigidBodyShape shape, float radius, float halfLength, Vector3 centre)
    {
        var capsule = SupportPrimitives.CreateCapsule(radius + TouchMargin, halfLength);
        var body = shape.RigidBody;
        JVector at = centre;
        if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, at, body.Position,
                out _, out _, out var normal, out _, 0.02f)) return null;
        var n = -Mathf.NormalizeSafe(normal);
        return n == Vector3.Zero ? null : n;
    }

    private const int AllLayersMask = ~0;

    /// <summary>Metres the capsule is grown by to find the normal of a surface it only touches.</summary>
    private const float TouchMargin = 0.01f;
}
