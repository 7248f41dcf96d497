using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Shotline.Engine.Physics;

/// <summary>
/// Jitter's broad-phase filter, asked each step for every pair of shapes whose boxes overlap. A pair with a
/// trigger never collides: it is tested exactly and, when touching, recorded for the trigger notices.
/// Ragdoll parts of one body do not collide with each other, nor does a controller with collisions off.
/// </summary>
internal sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.isTrigger || cb.isTrigger)
        {
            var sa = (RigidBodyShape)proxyA;
            var sb = (RigidBodyShape)proxyB;
            var bodyA = sa.RigidBody;
            var bodyB = sb.RigidBody;
            if (bodyA == bodyB) return false;
            if (bodyA.MotionType == MotionType.Static && bodyB.MotionType == MotionType.Static) return false;
            if (NarrowPhase.Overlap(sa, sb, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position))
                owner.RecordTriggerOverlap(ca, cb);
            return false;
        }
        if (ca is CharacterController { detectCollisions: false } || cb is CharacterController { detectCollisions: false }) return false;
        var ga = ca.Body?.Rigidbody?.CollisionGroup ?? 0;
        return ga == 0 || ga != (cb.Body?.Rigidbody?.CollisionGroup ?? 0);
    }
}
