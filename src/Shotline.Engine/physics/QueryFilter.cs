using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Shotline.Engine.Physics;

/// <summary>
/// The filters handed to Jitter's tree queries, bound once so a query allocates nothing: a layer mask,
/// whether triggers count, and a body to leave out (the caster's own).
/// </summary>
internal sealed class QueryFilter
{
    private readonly List<RaycastHit> collected = new();

    public QueryFilter()
    {
        RayPre = Accepts;
        RayPost = AcceptsNearest;
        CollectPost = Collect;
        SweepPre = Accepts;
    }

    public int Mask { get; set; } = ~0;
    public bool HitTriggers { get; set; }
    public PhysicsBody? Ignore { get; set; }
    public JVector Origin { get; set; }
    public JVector Direction { get; set; }

    public DynamicTree.RayCastFilterPre RayPre { get; }
    public DynamicTree.RayCastFilterPost RayPost { get; }
    public DynamicTree.RayCastFilterPost CollectPost { get; }
    public DynamicTree.SweepCastFilterPre SweepPre { get; }

    /// <summary>Hits gathered by <see cref="CollectPost"/> since the last <see cref="Set"/>.</summary>
    public List<RaycastHit> Collected => collected;

    public void Set(int mask, bool hitTriggers, PhysicsBody? ignore = null)
    {
        Mask = mask;
        HitTriggers = hitTriggers;
        Ignore = ignore;
        collected.Clear();
    }

    public bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape) return false;
        var c = shape.Collider;
        if (((1 << c.gameObject.layer) & Mask) == 0) return false;
        if (c.isTrigger && !HitTriggers) return false;
        return Ignore == null || c.Body != Ignore;
    }

    /// <summary>A ray that starts inside a collider does not hit that collider.</summary>
    private static bool AcceptsNearest(DynamicTree.RayCastResult result) => !(result.Lambda <= 0f && result.Normal.LengthSquared() < 1e-12f);

    private bool Collect(DynamicTree.RayCastResult result)
    {
        if (AcceptsNearest(result) && result.Entity is IColliderShape shape)
        {
            var normal = result.Normal;
            collected.Add(new RaycastHit
            {
                collider = shape.Collider,
                distance = result.Lambda,
                point = Origin + Direction * result.Lambda,
                normal = JVector.Normalize(normal),
            });
        }
        return false;
    }
}
