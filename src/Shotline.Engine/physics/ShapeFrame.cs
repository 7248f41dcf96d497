using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Shotline.Engine.Physics;

/// <summary>
/// Where a collider's own space sits inside its body: an offset and rotation in body space, and the collider
/// transform's world scale (shapes are built at world size; Jitter shapes do not scale).
/// </summary>
internal readonly record struct ShapeFrame(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    private const float Epsilon = 1e-5f;

    /// <summary>Scale with the sign dropped, for sizes.</summary>
    public Vector3 Size => Vector3.Abs(Scale);

    /// <summary>
    /// Places a primitive built around its own origin at <paramref name="localCenter"/> (collider space, unscaled)
    /// turned by <paramref name="localRotation"/>; wraps it only when it is not already at the body origin.
    /// </summary>
    public RigidBodyShape Place(Collider collider, RigidBodyShape part, Vector3 localCenter, Quaternion localRotation)
    {
        var offset = Offset + Vector3.Transform(localCenter * Scale, Rotation);
        var rotation = Rotation * localRotation;
        if (offset.LengthSquared() < Epsilon * Epsilon && IsIdentity(rotation)) return part;
        var matrix = JMatrix.CreateFromQuaternion(rotation);
        return new OffsetPart(collider, part, offset, matrix);
    }

    private static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < Epsilon;
}
