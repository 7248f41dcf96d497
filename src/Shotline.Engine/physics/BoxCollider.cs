using System.Numerics;
using Jitter2.Collision.Shapes;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>A box collider: <see cref="size"/> metres around <see cref="center"/>, both in the object's space (scaled by its transform).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerField;
    private Vector3 sizeField = Vector3.One;

    /// <summary>The box centre in the object's local space, metres before scale.</summary>
    public Vector3 center
    {
        get => centerField;
        set { if (centerField == value) return; centerField = value; ShapeChanged(); }
    }

    /// <summary>Full edge lengths in the object's local space, metres before scale.</summary>
    public Vector3 size
    {
        get => sizeField;
        set { if (sizeField == value) return; sizeField = value; ShapeChanged(); }
    }

    internal override Bounds LocalBounds() => new(centerField, Vector3.Abs(sizeField));

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        var s = Vector3.Max(Vector3.Abs(sizeField) * frame.Size, new Vector3(1e-3f));
        into.Add(frame.Place(this, new BoxPart(this, s), centerField, Quaternion.Identity));
    }
}
