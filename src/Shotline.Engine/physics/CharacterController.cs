using System.Numerics;
using Jitter2.Collision.Shapes;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// An upright capsule moved by code with <see cref="Move"/>: it slides along walls and floors, climbs steps
/// up to <see cref="stepOffset"/> and slopes up to <see cref="slopeLimit"/>, and stops at anything solid
/// however long the motion. The capsule's centre is <c>transform.position + center</c> (rotation and
/// scale do not change it). Rays and triggers see it; it collides with every solid collider but its own.
/// </summary>
public sealed class CharacterController : Collider
{
    private float verticalSpeed;

    /// <summary>Total height in metres, caps included; never less than twice the radius.</summary>
    public float height { get; set { if (field == value) return; field = value; ShapeChanged(); } } = 2f;

    /// <summary>Radius in metres.</summary>
    public float radius { get; set { if (field == value) return; field = value; ShapeChanged(); } } = 0.5f;

    /// <summary>Capsule centre relative to the object's position, metres (world axes).</summary>
    public Vector3 center { get; set { if (field == value) return; field = value; ShapeChanged(); } }

    /// <summary>The highest step, in metres, the capsule climbs while walking on the ground.</summary>
    public float stepOffset { get; set; } = 0.3f;

    /// <summary>The steepest walkable slope, degrees from horizontal.</summary>
    public float slopeLimit { get; set; } = 45f;

    /// <summary>Gap in metres kept between the capsule and what it touches, so it never starts a move stuck.</summary>
    public float skinWidth { get; set; } = 0.02f;

    /// <summary>Whether other bodies collide with the capsule (rays and triggers see it either way).</summary>
    public bool detectCollisions { get; set; } = true;

    /// <summary>Whether the last move ended standing on walkable ground.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>The motion the last move actually made divided by that frame's delta time, m/s.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>Which sides touched something during the last move.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    private float Radius => MathF.Max(1e-3f, radius);
    private float HalfLength => MathF.Max(0f, height * 0.5f - Radius);
    private float Skin => MathF.Max(1e-4f, skinWidth);
    private float MinWalkableY => MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * Mathf.Deg2Rad) - 1e-4f;

    /// <summary>
    /// Moves by <paramref name="motion"/> metres (world space), sliding along what it meets. Call it once a
    /// frame with the whole frame's motion, gravity included. Returns where it touched. A disabled
    /// controller does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) return CollisionFlags.None;
        // A disabled controller does not move, as it cannot tell what is in the way.
        if (World is not { IsDisposed: false } world || Body is not { Removed: false } body) return CollisionFlags.None;
        var start = transform.position;
        world.SyncTransforms();
        var motor = new CapsuleMotor(world, body, Radius, HalfLength, Skin, MinWalkableY);
        var origin = world.Depenetrate(Radius, HalfLength, start + center, Skin, body);
        var climb = isGrounded && motion.Y <= 0f && stepOffset > 0f && (motion.X != 0f || motion.Z != 0f);
        var (centre, flags, landing, groundY) = MoveFrom(motor, origin, motion, climb);
        // A step is climbed only onto walkable ground no higher than stepOffset; otherwise the move is made again without it.
        var feet = origin.Y - HalfLength - Radius;
        if (climb && centre.Y > origin.Y + 1e-3f &&
            (landing is not (Landing.Walkable or Landing.Ledge) || groundY > feet + stepOffset + Skin))
            (centre, flags, landing, _) = MoveFrom(motor, origin, motion, false);
        var grounded = landing is Landing.Walkable or Landing.Ledge;
        isGrounded = grounded;
        collisionFlags = flags;
        transform.position = centre - center;
        body.PushPose();
        var dt = Time.deltaTime;
        velocity = dt > 0f ? (transform.position - start) / dt : Vector3.Zero;
        return flags;
    }

    private (Vector3 centre, CollisionFlags flags, Landing landing, float groundY) MoveFrom(CapsuleMotor motor, Vector3 centre, Vector3 motion, bool climb)
    {
        var flags = CollisionFlags.None;
        var lift = climb ? motor.Lift(ref centre, stepOffset) : 0f;
        motor.Slide(ref centre, motion with { Y = 0f }, ref flags);
        var landing = Landing.None;
        var groundY = float.NegativeInfinity;
        if (motion.Y > 0f)
        {
            motor.Slide(ref centre, new Vector3(0f, motion.Y, 0f), ref flags);
            if (lift > 0f) landing = motor.Descend(ref centre, lift, ref flags, out groundY);
        }
        else
        {
            landing = motor.Descend(ref centre, lift - motion.Y, ref flags, out groundY);
        }
        return (centre, flags, landing, groundY);
    }

    /// <summary>Moves at <paramref name="speed"/> m/s horizontally for this frame, with gravity; true when grounded after.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = Time.deltaTime;
        verticalSpeed = isGrounded ? Physics.gravity.Y * dt : verticalSpeed + Physics.gravity.Y * dt;
        Move(new Vector3(speed.X * dt, verticalSpeed * dt, speed.Z * dt));
        if (isGrounded) verticalSpeed = 0f;
        return isGrounded;
    }

    internal override Bounds LocalBounds() => new(center, new Vector3(2f * Radius, MathF.Max(height, 2f * Radius), 2f * Radius));

    /// <summary>The controller's body sits at the capsule centre, unturned; its shape is the bare capsule.</summary>
    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into) =>
        into.Add(new CapsulePart(this, Radius, 2f * HalfLength));
}
