/*
 * Answers ray and sphere queries against the bodies in Jitter's dynamic tree. Each scene query
 * rejects unusable input, brings bodies up to date with SyncTransforms, sets the layer and trigger
 * filter, and only then walks the tree. Sphere queries share ForEachOverlap, which narrows the
 * tree's box matches down to exact overlaps. The filter and the two buffers are shared by the
 * queries, so one must finish before another begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly QueryFilter queries;
    private readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>
    /// Colliders already reported by the running query; cleared after use so that it keeps no
    /// references to them.
    /// </summary>
    private readonly HashSet<Collider> found = new();

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> metres; the direction need not be unit length.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        if (disposed || !Finite(origin) || !Usable(direction, maxDistance, out var dir)) return false;
        // Without this the ray would meet bodies where they were before code last moved their
        // transforms.
        SyncTransforms();
        queries.Set(layerMask, hitTriggers);
        var tree = world.DynamicTree;
        if (!tree.RayCast(origin, dir, maxDistance, queries.RayPre, queries.RayPost, out var proxy, out var normal, out var lambda)) return false;
        if (proxy is not IColliderShape shape) return false;
        // The direction has unit length, so lambda is in metres: from the origin along (0, 0, 5),
        // a lambda of 3 gives the point (0, 0, 3).
        hit = new RaycastHit
        {
            collider = shape.Collider,
            distance = lambda,
            point = origin + dir * lambda,
            normal = Mathf.NormalizeSafe(normal),
        };
        return true;
    }

    /// <summary>Every collider the ray meets, nearest first.</summary>
    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (disposed || !Finite(origin) || !Usable(direction, maxDistance, out var dir)) return [];
        SyncTransforms();
        queries.Set(layerMask, hitTriggers);
        queries.Origin = origin;
        queries.Direction = dir;
        // The single-hit results are discarded, since the hits are read from queries.Collected.
        world.DynamicTree.RayCast(origin, dir, maxDistance, queries.RayPre, queries.CollectPost, out _, out _, out _);
        var hits = queries.Collected;
        // A mesh collider can report several triangles: keep its nearest.
        hits.Sort((a, b) => a.distance.CompareTo(b.distance));
        found.Clear();
        var result = new List<RaycastHit>(hits.Count);
        // With hits sorted by distance, the first one added for a collider is its nearest: M at 2,
        // N at 3 and M at 4 give M at 2, then N at 3.
        foreach (var h in hits)
            if (found.Add(h.collider)) result.Add(h);
        hits.Clear();
        found.Clear();
        return result.ToArray();
    }

    /// <summary>The distinct colliders touching a sphere of <paramref name="radius"/> metres.</summary>
    internal Collider[] OverlapSphere(Vector3 position, float radius, int layerMask, bool hitTriggers)
    {
        // Written as a negated comparison so that NaN is rejected along with negative radii; a
        // radius of zero is accepted.
        if (disposed || !(radius >= 0f) || !float.IsFinite(radius) || !Finite(position)) return [];
        SyncTransforms();
        queries.Set(layerMask, hitTriggers);
        var result = new List<Collider>();
        found.Clear();
        ForEachOverlap(position, radius, c =>
        {
            // A collider with several shapes is visited once per shape but listed once. Returning
            // true keeps the search going.
            if (found.Add(c)) result.Add(c);
            return true;
        });
        found.Clear();
        return result.ToArray();
    }

    internal bool CheckSphere(Vector3 position, float radius, int layerMask, bool hitTriggers)
    {
        if (disposed || !(radius >= 0f) || !float.IsFinite(radius) || !Finite(position)) return false;
        SyncTransforms();
        queries.Set(layerMask, hitTriggers);
        var any = false;
        ForEachOverlap(position, radius, _ =>
        {
            any = true;
            // One overlap settles the answer, so the search stops here.
            return false;
        });
        return any;
    }

    /// <summary>Calls <paramref name="visit"/> for each accepted shape overlapping the sphere until it returns false.</summary>
    private void ForEachOverlap(Vector3 position, float radius, Func<Collider, bool> visit)
    {
        candidates.Clear();
        var box = new JBoundingBox(position - new Vector3(radius), position + new Vector3(radius));
        world.DynamicTree.Query(candidates, box);
        // A zero radius still gets a tiny sphere for the exact test, while the box above keeps the
        // radius as given.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        JVector centre = position;
        foreach (var proxy in candidates)
        {
            // The box query knows nothing of layers or triggers, so the filter is applied here,
            // before the costlier exact test.
            if (!queries.Accepts(proxy) || proxy is not RigidBodyShape shape) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, centre, body.Position)) continue;
            if (!visit(((IColliderShape)proxy).Collider)) break;
        }
        candidates.Clear();
    }

    /// <summary>Metres from a point to the nearest surface of a body's shapes; 0 inside.</summary>
    internal float DistanceToBody(PhysicsBody body, Vector3 point)
    {
        // Infinity means there is nothing to measure, so a comparison for the nearest body passes
        // over it.
        if (disposed || body.Removed) return float.PositiveInfinity;
        var best = float.PositiveInfinity;
        var p = SupportPrimitives.CreatePoint();
        JVector at = point;
        var rb = body.Body;
        foreach (var shape in rb.Shapes)
        {
            // A false result means the point and the shape overlap, so no other shape can be
            // nearer.
            if (!NarrowPhase.Distance(p, shape, JQuaternion.Identity, rb.Orientation, at, rb.Position, out _, out _, out _, out var distance))
                return 0f;
            best = MathF.Min(best, distance);
        }
        // A body without shapes is measured to its position, its centre of mass.
        if (rb.Shapes.Count == 0) best = Vector3.Distance(point, rb.Position);
        return best;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Turns a direction into a unit vector and says whether a ray can be cast with it: (0, 3, 4)
    /// has length 5 and becomes (0, 0.6, 0.8).
    /// </summary>
    private static bool Usable(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = Vector3.Zero;
        // Rejects zero, negative and NaN distances; positive infinity passes, as callers use it
        // for an unlimited ray.
        if (!(maxDistance > 0f)) return false;
        var length = direction.Length();
        // Guards the division below against a zero, NaN or infinite length.
        if (!(length > 1e-12f) || !float.IsFinite(length)) return false;
        unit = direction / length;
        return true;
    }
}
