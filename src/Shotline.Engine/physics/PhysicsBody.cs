using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders whose shapes it carries. Its origin is the centre of mass: the root
/// transform sits at <c>Position - Orientation * Com</c>. Owned by a <see cref="Rigidbody"/>, a
/// <see cref="CharacterController"/>, or (static) by a single collider.
/// </summary>
internal sealed class PhysicsBody
{
    private readonly List<RigidBodyShape> shapeBuffer = new();
    private Vector3 lastScale;

    internal PhysicsBody(RigidBody body, Transform root, Rigidbody? rigidbody, CharacterController? character)
    {
        Body = body;
        Root = root;
        Rigidbody = rigidbody;
        Character = character;
        Depth = DepthOf(root);
        body.Tag = this;
    }

    internal RigidBody Body { get; }
    internal Transform Root { get; }
    internal Rigidbody? Rigidbody { get; }
    internal CharacterController? Character { get; }
    internal List<Collider> Colliders { get; } = new();

    /// <summary>Centre of mass in the root's space (unscaled, metres).</summary>
    internal Vector3 Com { get; private set; }

    /// <summary>The root transform's version when the body last matched it.</summary>
    internal int Version { get; set; } = int.MinValue;

    /// <summary>Hierarchy depth: parents write their pose back before their children.</summary>
    internal int Depth { get; }

    internal bool IsDynamic => Rigidbody is { isKinematic: false };

    internal bool IsStatic => Rigidbody == null && Character == null;

    /// <summary>The body has been removed from its world; nothing may touch <see cref="Body"/> any more.</summary>
    internal bool Removed { get; set; }

    /// <summary>Builds the shapes of every collider again and, for a dynamic body, its mass and centre of mass.</summary>
    internal void Rebuild()
    {
        lastScale = Root.lossyScale;
        Com = Vector3.Zero;
        BuildShapes();
        if (IsDynamic && shapeBuffer.Count > 0)
        {
            var com = CentreOfMass();
            if (com.LengthSquared() > 1e-10f)
            {
                Com = com;
                BuildShapes();
            }
        }
        PushPose();
        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        if (shapeBuffer.Count > 0)
            Body.AddShapes(shapeBuffer, IsDynamic ? MassInertiaUpdateMode.Update : MassInertiaUpdateMode.Preserve);
        if (IsDynamic) ApplyMass(Rigidbody!.mass);
        shapeBuffer.Clear();
    }

    internal void ApplyMass(float mass)
    {
        mass = MathF.Max(1e-4f, mass);
        if (Body.Shapes.Count > 0)
        {
            Body.SetMassInertia(mass);
        }
        else
        {
            // No collider: inertia of a solid ball 0.5 m across.
            var i = 0.1f * mass * 0.25f;
            Body.SetMassInertia(JSymmetricMatrix.CreateScale(i, i, i), mass, false);
        }
    }

    /// <summary>Moves the body to its root transform (teleport).</summary>
    internal void PushPose()
    {
        if (Character != null)
        {
            Body.Position = Root.position + Character.center;
            Body.Orientation = Quaternion.Identity;
            Version = Root.version;
            return;
        }
        var rotation = Root.rotation;
        Body.Position = Root.position + Vector3.Transform(Com, rotation);
        Body.Orientation = rotation;
        Version = Root.version;
    }

    /// <summary>Writes the body's pose into its root transform.</summary>
    internal void PullPose()
    {
        Quaternion rotation = Body.Orientation;
        Vector3 position = Body.Position;
        Root.SetPositionAndRotation(position - Vector3.Transform(Com, rotation), rotation);
        Version = Root.version;
    }

    /// <summary>The root's world pose (position of its origin) the body stands for.</summary>
    internal Vector3 RootPositionOfBody()
    {
        Quaternion rotation = Body.Orientation;
        return (Vector3)Body.Position - Vector3.Transform(Com, rotation);
    }

    /// <summary>Whether the root's scale changed since the shapes were built.</summary>
    internal bool ScaleChanged() => Root.lossyScale != lastScale;

    private void BuildShapes()
    {
        shapeBuffer.Clear();
        var rootRotation = Root.rotation;
        var inverse = Quaternion.Inverse(rootRotation);
        var rootPosition = Root.position;
        foreach (var c in Colliders)
        {
            var t = c.transform;
            var offset = t == Root ? Vector3.Zero : Vector3.Transform(t.position - rootPosition, inverse);
            var rotation = t == Root ? Quaternion.Identity : Quaternion.Normalize(inverse * t.rotation);
            c.CreateShapes(new ShapeFrame(offset - Com, rotation, t.lossyScale), shapeBuffer);
        }
    }

    private Vector3 CentreOfMass()
    {
        var total = 0f;
        var sum = Vector3.Zero;
        foreach (var s in shapeBuffer)
        {
            s.CalculateMassInertia(out _, out var com, out var mass);
            sum += (Vector3)com * mass;
            total += mass;
        }
        return total > 0f ? sum / total : Vector3.Zero;
    }

    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.parent; p != null; p = p.parent) depth++;
        return depth;
    }
}
