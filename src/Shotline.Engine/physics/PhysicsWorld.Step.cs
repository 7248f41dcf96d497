using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Shotline.Engine.Core;

namespace Shotline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary><see cref="Transform.anyVersion"/> when every body last matched its transform.</summary>
    private int syncedVersion = -1;

    /// <summary>
    /// One fixed step of <paramref name="dt"/> scaled seconds: bring bodies up to date with transforms moved by
    /// code, apply queued forces, step Jitter, write dynamic poses back, then work out the notices.
    /// </summary>
    internal void Step(float dt)
    {
        if (disposed || dt <= 0f) return;
        SyncTransforms(dt);
        ApplyPendingForces();
        BeginContactGathering();
        world.Step(dt, false);
        WriteBack();
        syncedVersion = Transform.anyVersion;
        GatherTriggerNotices();
        GatherCollisionNotices();
    }

    /// <summary>
    /// Brings every body whose transform changed since it last matched up to date. Static, character and
    /// dynamic bodies jump there. Kinematic bodies move only with the physics: a step (<paramref name="stepDt"/>
    /// &gt; 0) gives them the velocity that lands them on their transforms during it, so they push what they
    /// meet; queries between steps (<paramref name="stepDt"/> = 0) see them where the last step left them.
    /// Teleporting them for every query would throw their shapes out of the broad phase's grown boxes each
    /// time, which costs far more than the up to one step of lag.
    /// </summary>
    internal void SyncTransforms(float stepDt = 0f)
    {
        if (disposed || (stepDt <= 0f && syncedVersion == Transform.anyVersion)) return;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var changed = body.Root.version != body.Version;
            if (body.Rigidbody is { isKinematic: true })
            {
                if (stepDt > 0f) DriveKinematic(body, changed, stepDt);
                continue;
            }
            if (!changed) continue;
            if (body.ScaleChanged()) body.Rebuild();
            else body.PushPose();
        }
        if (stepDt <= 0f) syncedVersion = Transform.anyVersion;
    }

    private static void DriveKinematic(PhysicsBody body, bool changed, float dt)
    {
        var b = body.Body;
        if (!changed)
        {
            if (b.Velocity != JVector.Zero) b.Velocity = JVector.Zero;
            if (b.AngularVelocity != JVector.Zero) b.AngularVelocity = JVector.Zero;
            return;
        }
        if (body.ScaleChanged())
        {
            body.Rebuild();
            return;
        }
        var rotation = body.Root.rotation;
        var target = body.Root.position + Vector3.Transform(body.Com, rotation);
        b.Velocity = (target - (Vector3)b.Position) / dt;
        b.AngularVelocity = AngularVelocityTowards(b.Orientation, rotation, dt);
        b.SetActivationState(true);
    }

    private static Vector3 AngularVelocityTowards(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = -delta;
        var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        if (sinHalf < 1e-6f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    private void ApplyPendingForces()
    {
        foreach (var body in dynamics)
        {
            var rb = body.Rigidbody!;
            if (rb.PendingImpulse != Vector3.Zero)
            {
                JVector j = rb.PendingImpulse;
                body.Body.ApplyImpulse(j, true);
                rb.PendingImpulse = Vector3.Zero;
            }
            if (rb.PendingAngularImpulse != Vector3.Zero)
            {
                Rigidbody.ApplyAngularImpulse(body.Body, rb.PendingAngularImpulse);
                rb.PendingAngularImpulse = Vector3.Zero;
            }
        }
    }

    /// <summary>Dynamic bodies write their pose into their transforms, parents before children; kinematic ones are where their transforms say.</summary>
    private void WriteBack()
    {
        foreach (var body in dynamics)
            if (body.Body.IsActive) body.PullPose();
        foreach (var body in bodies)
            if (body.Rigidbody is { isKinematic: true }) body.Version = body.Root.version;
    }
}
