using System.Numerics;

namespace Shotline.Engine.Physics;

/// <summary>What a downward sweep ended on.</summary>
internal enum Landing { None, Walkable, Ledge, Steep }

/// <summary>
/// The collide-and-slide steps of one <see cref="CharacterController.Move"/>: sweeps of an upright capsule
/// that stop <paramref name="skin"/> metres short of what they hit and carry the rest of the motion along the surface.
/// </summary>
internal readonly struct CapsuleMotor(PhysicsWorld world, PhysicsBody self, float radius, float halfLength, float skin, float minWalkableY)
{
    private const int MaxSlides = 4;

    /// <summary>How far against a touched surface's normal a motion must point for the surface to block it.</summary>
    private const float BlockingDot = 0.01f;

    private bool Sweep(Vector3 centre, Vector3 dir, float distance, out SweepHit hit) =>
        world.SweepCapsule(radius, halfLength, centre, dir, distance, self, out hit);

    /// <summary>Raises the capsule by up to <paramref name="height"/> for climbing a step; returns the rise.</summary>
    public float Lift(ref Vector3 centre, float height)
    {
        var room = Sweep(centre, Vector3.UnitY, height + skin, out var hit) ? MathF.Max(0f, hit.Distance - skin) : height;
        var rise = MathF.Min(height, room);
        centre.Y += rise;
        return rise;
    }

    /// <summary>Moves along <paramref name="motion"/>, sliding along up to four surfaces on the way.</summary>
    public void Slide(ref Vector3 centre, Vector3 motion, ref CollisionFlags flags)
    {
        var remaining = motion;
        var vertical = motion.X == 0f && motion.Z == 0f;
        for (var i = 0; i < MaxSlides; i++)
        {
            var distance = remaining.Length();
            if (distance < 1e-6f) return;
            var dir = remaining / distance;
            if (!Sweep(centre, dir, distance + skin, out var hit))
            {
                centre += remaining;
                return;
            }
            var normal = hit.Normal;
            if (hit.Distance <= 0f && Vector3.Dot(normal, dir) > -BlockingDot)
            {
                // Started touching something that is not in the way (the floor under a walk, a wall walked
                // along): the sweep cannot see past it, so step out along its normal and sweep again.
                // Something in the way is slid along below like any hit.
                centre += normal * skin;
                continue;
            }
            var travel = Math.Clamp(hit.Distance - skin, 0f, distance);
            centre += dir * travel;
            remaining -= dir * travel;
            if (vertical) flags |= dir.Y > 0f ? CollisionFlags.Above : CollisionFlags.Below;
            else if (normal.Y >= minWalkableY) flags |= CollisionFlags.Below;
            else
            {
                flags |= normal.Y < -0.3f ? CollisionFlags.Above : CollisionFlags.Sides;
                // A wall or a too-steep slope blocks like a wall: never climb it by sliding.
                normal = FlattenOrBack(normal, dir);
            }
            remaining -= normal * Vector3.Dot(remaining, normal);
            if (Vector3.Dot(remaining, motion) <= 0f) return;
        }
    }

    /// <summary>
    /// Moves down by <paramref name="distance"/> (probing a little further) and reports what the capsule
    /// ends on, and the height of the point it rests on. Steep ground it lands on slides it down.
    /// </summary>
    public Landing Descend(ref Vector3 centre, float distance, ref CollisionFlags flags, out float groundY)
    {
        groundY = float.NegativeInfinity;
        distance = MathF.Max(0f, distance);
        if (!Sweep(centre, -Vector3.UnitY, distance + 2f * skin, out var hit))
        {
            centre.Y -= distance;
            return Landing.None;
        }
        var travel = Math.Clamp(hit.Distance - skin, 0f, distance);
        centre.Y -= travel;
        flags |= CollisionFlags.Below;
        groundY = hit.Point.Y;
        if (hit.Normal.Y >= minWalkableY) return Landing.Walkable;
        if (OnLedge(hit)) return Landing.Ledge;
        // Too steep to stand on: the rest of the fall slides down the slope.
        var rest = distance - travel;
        if (rest > 1e-6f)
        {
            var along = new Vector3(0f, -rest, 0f);
            along -= hit.Normal * Vector3.Dot(along, hit.Normal);
            var slideFlags = CollisionFlags.None;
            Slide(ref centre, along with { Y = MathF.Min(0f, along.Y) }, ref slideFlags);
        }
        return Landing.Steep;
    }

    /// <summary>The round bottom resting on an edge reports a tilted normal: look straight down just inside the edge.</summary>
    private bool OnLedge(SweepHit hit)
    {
        var inward = -new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
        if (inward.LengthSquared() < 1e-8f) return false;
        inward = Vector3.Normalize(inward);
        var probe = hit.Point + inward * 0.02f + Vector3.UnitY * 0.05f;
        return world.Raycast(probe, -Vector3.UnitY, out var ground, 0.1f, ~0, false) &&
               ground.collider.Body != self && ground.normal.Y >= minWalkableY;
    }

    private static Vector3 FlattenOrBack(Vector3 normal, Vector3 dir)
    {
        var flat = normal with { Y = 0f };
        var length = flat.Length();
        if (length > 1e-4f) return flat / length;
        var back = -(dir with { Y = 0f });
        return back.LengthSquared() > 1e-8f ? Vector3.Normalize(back) : Vector3.UnitY;
    }
}
