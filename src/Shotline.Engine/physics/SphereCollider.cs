using System.Numerics;
using Jitter2.Collision.Shapes;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>A sphere collider of <see cref="radius"/> metres around <see cref="center"/>; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerField;
    private float radiusField = 0.5f;

    /// <summary>The sphere centre in the object's local space, metres before scale.</summary>
    public Vector3 center
    {
        get => centerField;
        set { if (centerField == value) return; centerField = value; ShapeChanged(); }
    }

    /// <summary>Radius in metres before scale.</summary>
    public float radius
    {
        get => radiusField;
        set { if (radiusField == value) return; radiusField = value; ShapeChanged(); }
    }

    internal override Bounds LocalBounds() => new(centerField, new Vector3(MathF.Abs(radiusField) * 2f));

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var size = frame.Size;
        var r = MathF.Max(1e-3f, MathF.Abs(radiusField) * MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        into.Add(frame.Place(this, new SpherePart(this, r), centerField, Quaternion.Identity));
    }
}
