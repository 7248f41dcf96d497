using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Navigation;

public sealed partial class NavAgent
{
    /// <summary>Distance in metres under which the end of the path counts as reached.</summary>
    private const float ArriveDistance = 1e-3f;

    /// <summary>How fast overlapping agents are pushed apart: the share of the overlap removed per second.</summary>
    private const float SeparationRate = 6f;

    private static readonly List<NavAgent> Registry = new();

    /// <summary>Walks the path by this frame's speed and returns the displacement.</summary>
    private Vector3 FollowPath(Vector3 start, float dt)
    {
        var left = hasPath ? remainingDistance - stoppingDistance : 0f;
        var targetSpeed = 0f;
        if (hasPath && !isStopped && left > ArriveDistance)
            targetSpeed = MathF.Min(speed, MathF.Sqrt(2f * acceleration * left)); // brake to stop right at the end
        currentSpeed = Mathf.MoveTowards(currentSpeed, targetSpeed, acceleration * dt);
        desiredVelocity = hasPath && targetSpeed > 0f ? Mathf.NormalizeSafe(Ground(corners[nextCorner] - start)) * targetSpeed : Vector3.Zero;

        if (!hasPath) return Mathf.NormalizeSafe(Ground(velocity)) * currentSpeed * dt;
        var position = WalkCorners(start, MathF.Min(currentSpeed * dt, MathF.Max(0f, left)));
        if (hasPath && remainingDistance <= ArriveDistance) ResetPath();
        if (!hasPath) currentSpeed = 0f;
        return position - start;
    }

    /// <summary>Advances <paramref name="distance"/> metres across the ground along the corners, passing those reached.</summary>
    private Vector3 WalkCorners(Vector3 position, float distance)
    {
        while (distance > 0f && nextCorner < corners.Count)
        {
            var toCorner = Ground(corners[nextCorner] - position);
            var length = toCorner.Length();
            if (length <= distance)
            {
                position = position with { X = corners[nextCorner].X, Z = corners[nextCorner].Z };
                distance -= length;
                nextCorner++;
                continue;
            }
            position += toCorner / length * distance;
            distance = 0f;
        }
        if (nextCorner >= corners.Count) ResetPath();
        return position;
    }

    /// <summary>
    /// A push away from every overlapping agent of the same scene, half the overlap each, eased over time.
    /// An agent that bumps into another while within reach of its destination takes the spot as reached, so
    /// a crowd converging on one point settles around it instead of shoving forever.
    /// </summary>
    private Vector3 Separation(Vector3 moved, float dt)
    {
        var me = transform.position + moved;
        var push = Vector3.Zero;
        foreach (var other in Registry)
        {
            if (other == this || other.gameObject.scene != gameObject.scene) continue;
            var away = Ground(me - other.transform.position);
            var reach = radius + other.radius;
            var distance = away.Length();
            if (distance >= reach) continue;
            // Agents exactly on top of each other part along a direction fixed by their creation order.
            var direction = distance > 1e-4f ? away / distance : (order < other.order ? Vector3.UnitX : -Vector3.UnitX);
            push += direction * (reach - distance) * 0.5f;
            if (hasPath && remainingDistance - stoppingDistance <= reach) ResetPath();
        }
        return push * Mathf.Clamp01(SeparationRate * dt);
    }

    /// <summary>The end point of the move, kept on walkable cells (sliding along blocked ones) at the floor's height.</summary>
    private Vector3 StayOnGrid(Vector3 start, Vector3 moved)
    {
        if (moved == Vector3.Zero) return start;
        var grid = Grid;
        var target = start + moved;
        if (grid.IsWalkable(start) && !grid.IsWalkable(target))
        {
            var alongX = start + moved with { Y = 0f, Z = 0f };
            var alongZ = start + moved with { Y = 0f, X = 0f };
            target = grid.IsWalkable(alongX) ? alongX : grid.IsWalkable(alongZ) ? alongZ : start;
        }
        return target with { Y = grid.HeightAt(target) };
    }

    private void TurnTowards(Vector3 direction, float dt)
    {
        var flat = Ground(direction);
        if (flat.LengthSquared() < 1e-4f) return;
        transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(flat), angularSpeed * dt);
    }
}
