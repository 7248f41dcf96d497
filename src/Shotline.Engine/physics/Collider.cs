using System.Numerics;
using Jitter2.Collision.Shapes;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// Base of every collider. An enabled collider takes part in the active scene's physics: it joins the body of
/// the nearest enabled <see cref="Rigidbody"/> on its object or a parent, and otherwise is static and follows
/// its transform (position, rotation and scale) whenever the transform changes.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;
    private bool isTriggerField;

    internal readonly int Id = Interlocked.Increment(ref nextId);
    internal PhysicsWorld? World;
    internal PhysicsBody? Body;

    /// <summary>A trigger reports overlaps (OnTriggerEnter/Stay/Exit) and never blocks or pushes.</summary>
    public bool isTrigger
    {
        get => isTriggerField;
        set
        {
            if (isTriggerField == value) return;
            isTriggerField = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => Body?.Rigidbody;

    /// <summary>The collider's world-space axis-aligned bounding box, in metres, from its current transform.</summary>
    public Bounds bounds
    {
        get
        {
            var local = LocalBounds();
            var m = transform.localToWorldMatrix;
            var center = Vector3.Transform(local.center, m);
            var e = local.extents;
            var extents = new Vector3(
                MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
                MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
                MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
            return new Bounds(center, extents * 2f);
        }
    }

    /// <summary>The closest point on the collider's bounds to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Current.AddCollider(this);

    /// <inheritdoc/>
    protected override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>The collider's box in its own space before the transform's scale.</summary>
    internal abstract Bounds LocalBounds();

    /// <summary>Adds the Jitter shapes of this collider, placed by <paramref name="frame"/>, to <paramref name="into"/>.</summary>
    internal abstract void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into);

    /// <summary>Size or kind changed: rebuild the body's shapes.</summary>
    protected void ShapeChanged() => World?.RebuildBodyOf(this);
}
