using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Shotline.Engine.Physics;

// Jitter shapes that remember which collider they stand for, so queries and filters can map a tree proxy
// back to its collider with one type test.

/// <summary>A Jitter shape that belongs to a collider.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal sealed class BoxPart(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class SpherePart(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>A capsule along its local Y axis; <paramref name="length"/> is the straight part only.</summary>
internal sealed class CapsulePart(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>A primitive moved and turned inside its body (a collider centre, a child collider, a capsule axis).</summary>
internal sealed class OffsetPart(Collider collider, RigidBodyShape inner, JVector offset, JMatrix rotation)
    : TransformedShape(inner, offset, rotation), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class MeshPart(Collider collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider Collider { get; } = collider;
}
