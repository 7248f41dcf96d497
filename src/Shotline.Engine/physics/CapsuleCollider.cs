using System.Numerics;
using Jitter2.Collision.Shapes;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// A capsule collider: total <see cref="height"/> (caps included) along the local axis <see cref="direction"/>,
/// <see cref="radius"/> wide, around <see cref="center"/>. Scale along the axis scales the height; the larger
/// of the other two scales the radius.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerField;
    private float radiusField = 0.5f;
    private float heightField = 2f;
    private int directionField = 1;

    /// <summary>The capsule centre in the object's local space, metres before scale.</summary>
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

    /// <summary>End-to-end length in metres before scale, caps included; never less than twice the radius.</summary>
    public float height
    {
        get => heightField;
        set { if (heightField == value) return; heightField = value; ShapeChanged(); }
    }

    /// <summary>The long axis: 0 X, 1 Y, 2 Z.</summary>
    public int direction
    {
        get => directionField;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule direction is 0 (X), 1 (Y) or 2 (Z).");
            directionField = value;
            ShapeChanged();
        }
    }

    internal override Bounds LocalBounds()
    {
        var r = MathF.Abs(radiusField);
        var h = MathF.Max(MathF.Abs(heightField), 2f * r);
        var size = new Vector3(2f * r);
        size[directionField] = h;
        return new Bounds(centerField, size);
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var s = frame.Size;
        var (axisScale, sideScale) = directionField switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var r = MathF.Max(1e-3f, MathF.Abs(radiusField) * sideScale);
        var length = MathF.Max(0f, MathF.Abs(heightField) * axisScale - 2f * r);
        var turn = directionField switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        into.Add(frame.Place(this, new CapsulePart(this, r, length), centerField, turn));
    }
}
