using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// Makes its object a simulated body. The colliders on the object and its children (down to the next
/// Rigidbody) become its shapes. A dynamic body writes its pose into the transform after each physics step;
/// a kinematic one follows the transform (moved by code) and pushes dynamic bodies on its way. Values set
/// before the body joins the world are kept and applied when it does.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float massField = 1f;
    private Vector3 velocityField;
    private Vector3 angularVelocityField;
    private bool isKinematicField;
    private bool useGravityField = true;
    private float dragField;
    private float angularDragField = 0.05f;
    private bool freezeRotationField;

    internal PhysicsWorld? World;
    internal PhysicsBody? Body;

    /// <summary>Linear and angular impulses from Force and Acceleration modes, applied at the next step (N·s).</summary>
    internal Vector3 PendingImpulse;
    internal Vector3 PendingAngularImpulse;

    /// <summary>Non-zero for ragdoll parts: bodies of the same group do not collide with each other.</summary>
    internal int CollisionGroup;

    private RigidBody? Live => Body is { Removed: false } b ? b.Body : null;

    /// <summary>Mass in kilograms.</summary>
    public float mass
    {
        get => massField;
        set
        {
            massField = MathF.Max(1e-4f, value);
            if (Body is { Removed: false } b && b.IsDynamic) b.ApplyMass(massField);
        }
    }

    /// <summary>Velocity in metres per second, world space.</summary>
    public Vector3 velocity
    {
        get => Live is { } b ? b.Velocity : velocityField;
        set
        {
            velocityField = value;
            if (Live is { } b && b.MotionType == MotionType.Dynamic)
            {
                b.Velocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity in radians per second, world space.</summary>
    public Vector3 angularVelocity
    {
        get => Live is { } b ? b.AngularVelocity : angularVelocityField;
        set
        {
            angularVelocityField = value;
            if (Live is { } b && b.MotionType == MotionType.Dynamic)
            {
                b.AngularVelocity = value;
                b.SetActivationState(true);
            }
        }
    }

    /// <summary>A kinematic body is moved by code (its transform, MovePosition) and ignores forces.</summary>
    public bool isKinematic
    {
        get => isKinematicField;
        set
        {
            if (isKinematicField == value) return;
            isKinematicField = value;
            World?.RebuildRigidbody(this);
        }
    }

    /// <summary>Whether <see cref="Physics.gravity"/> acts on the body.</summary>
    public bool useGravity
    {
        get => useGravityField;
        set
        {
            useGravityField = value;
            if (Live is { } b) b.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second: the velocity loses about this fraction each second.</summary>
    public float drag
    {
        get => dragField;
        set { dragField = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Angular drag per second.</summary>
    public float angularDrag
    {
        get => angularDragField;
        set { angularDragField = MathF.Max(0f, value); ApplyDamping(); }
    }

    /// <summary>Stops the simulation from turning the body.</summary>
    public bool freezeRotation
    {
        get => freezeRotationField;
        set
        {
            freezeRotationField = value;
            if (Live is { } b) ApplyMotionAxes(b);
        }
    }

    /// <summary>The body's position in world space (the object's origin), metres.</summary>
    public Vector3 position
    {
        get => Body is { Removed: false } b ? b.RootPositionOfBody() : transform.position;
        set
        {
            transform.position = value;
            World?.Teleport(this);
        }
    }

    /// <summary>The body's rotation in world space.</summary>
    public Quaternion rotation
    {
        get => Live is { } b ? b.Orientation : transform.rotation;
        set
        {
            transform.rotation = value;
            World?.Teleport(this);
        }
    }

    /// <summary>Whether the body is asleep (at rest and skipped by the simulation).</summary>
    public bool IsSleeping() => Live is { } b && !b.IsActive;

    /// <summary>Adds a force (see <see cref="ForceMode"/> for units) through the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => ApplyLinear(force, mode);

    /// <summary>Adds a force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        ApplyLinear(Vector3.Transform(force, rotation), mode);

    /// <summary>Adds a force acting at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        ApplyLinear(force, mode);
        var com = Live is { } b ? (Vector3)b.Position : transform.position;
        ApplyAngular(Vector3.Cross(position - com, force), mode);
    }

    /// <summary>Adds a torque (N·m for Force; see <see cref="ForceMode"/>) about world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => ApplyAngular(torque, mode);

    /// <summary>Adds a torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        ApplyAngular(Vector3.Transform(torque, rotation), mode);

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> with <paramref name="explosionForce"/>
    /// scaled down linearly to zero at <paramref name="explosionRadius"/> metres from the body's surface.
    /// <paramref name="upwardsModifier"/> lowers the apparent centre by that many metres so bodies are thrown up.
    /// Bodies beyond the radius are not touched.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { Removed: false } b || !b.IsDynamic) return;
        var distance = World!.DistanceToBody(b, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var centre = explosionPosition - Vector3.UnitY * upwardsModifier;
        var direction = Mathf.NormalizeSafe((Vector3)b.Body.Position - centre);
        if (direction == Vector3.Zero) direction = Vector3.UnitY;
        ApplyLinear(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves a kinematic body to a position by the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        transform.position = position;
        if (!isKinematicField) World?.Teleport(this);
    }

    /// <summary>Turns a kinematic body to a rotation by the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        transform.rotation = rotation;
        if (!isKinematicField) World?.Teleport(this);
    }

    /// <summary>Makes a resting body move again at the next step.</summary>
    public void WakeUp() => Live?.SetActivationState(true);

    /// <summary>Puts the body to rest until something touches it or <see cref="WakeUp"/> is called.</summary>
    public void Sleep() => Live?.SetActivationState(false);

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Current.AddRigidbody(this);

    /// <inheritdoc/>
    protected override void OnDisable() => World?.RemoveRigidbody(this);

    /// <summary>Copies the stored settings onto a freshly created Jitter body.</summary>
    internal void Configure(RigidBody b)
    {
        b.MotionType = isKinematicField ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = useGravityField;
        ApplyMotionAxes(b);
        ApplyDamping();
        if (!isKinematicField)
        {
            b.Velocity = velocityField;
            b.AngularVelocity = angularVelocityField;
        }
    }

    /// <summary>Remembers the live velocities before the body is torn down.</summary>
    internal void SaveState(RigidBody b)
    {
        velocityField = b.Velocity;
        angularVelocityField = b.AngularVelocity;
    }

    private void ApplyMotionAxes(RigidBody b) => b.AllowedMotion = freezeRotationField ? MotionAxes.Linear : MotionAxes.All;

    private void ApplyDamping()
    {
        if (Live is not { } b) return;
        var dt = Time.fixedDeltaTime;
        b.Damping = (Math.Clamp(dragField * dt, 0f, 1f), Math.Clamp(angularDragField * dt, 0f, 1f));
    }

    private void ApplyLinear(Vector3 v, ForceMode mode)
    {
        if (Live is not { } b || b.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingImpulse += v * Time.fixedDeltaTime; break;
            case ForceMode.Acceleration: PendingImpulse += v * (Time.fixedDeltaTime * massField); break;
            case ForceMode.Impulse: ApplyImpulse(b, v); break;
            case ForceMode.VelocityChange: ApplyImpulse(b, v * massField); break;
        }
    }

    private void ApplyAngular(Vector3 torque, ForceMode mode)
    {
        if (Live is not { } b || b.MotionType != MotionType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingAngularImpulse += torque * Time.fixedDeltaTime; break;
            case ForceMode.Acceleration: PendingAngularImpulse += torque * (Time.fixedDeltaTime * massField); break;
            case ForceMode.Impulse: ApplyAngularImpulse(b, torque); break;
            case ForceMode.VelocityChange: ApplyAngularImpulse(b, torque * massField); break;
        }
    }

    private static void ApplyImpulse(RigidBody b, Vector3 impulse)
    {
        JVector j = impulse;
        b.ApplyImpulse(j, true);
    }

    /// <summary>Turns an angular impulse (N·m·s) into a change of angular velocity through the world inverse inertia.</summary>
    internal static void ApplyAngularImpulse(RigidBody b, Vector3 angularImpulse)
    {
        b.SetActivationState(true);
        JVector j = angularImpulse;
        var dw = JVector.Transform(j, b.Data.InverseInertiaWorld.ToMatrix());
        b.AngularVelocity += dw;
    }
}
