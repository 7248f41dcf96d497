using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Navigation;

/// <summary>
/// Walks its object along paths of the active scene's <see cref="NavGrid"/> (baked from the scene on first need
/// when none was). It speeds up and slows down by <see cref="acceleration"/>, brakes to halt
/// <see cref="stoppingDistance"/> short of the destination, turns to face its motion, keeps apart from other
/// agents and stays on walkable cells at the floor's height. It moves its transform directly in Update, in
/// scaled time; no physics is involved.
/// </summary>
public sealed partial class NavAgent : Behaviour
{
    /// <summary>Seconds after which a path to a destination that moved (by any amount) is planned again, near the end of the path.</summary>
    public const float RepathInterval = 0.5f;

    /// <summary>The longest wait between plans, for an agent far from its destination (seconds).</summary>
    public const float MaxRepathInterval = 2f;

    /// <summary>Metres of path left per second of wait between plans: 20 m out an agent plans every second.</summary>
    public const float RepathDistancePerSecond = 20f;

    private readonly List<Vector3> corners = new();
    private int nextCorner;
    private Vector3 plannedFor;
    private double plannedAt;
    private float currentSpeed;
    private Vector3 destinationField;

    /// <summary>Top speed in metres per second.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>Fastest turn in degrees per second.</summary>
    public float angularSpeed { get; set; } = 120f;

    /// <summary>Speeding up and braking, in metres per second squared.</summary>
    public float acceleration { get; set; } = 8f;

    /// <summary>The agent halts when the path left is this short (metres).</summary>
    public float stoppingDistance { get; set; }

    /// <summary>While set the agent brakes to a halt and stays; its path is kept.</summary>
    public bool isStopped { get; set; }

    /// <summary>Whether the agent turns its transform to face the way it moves.</summary>
    public bool updateRotation { get; set; } = true;

    /// <summary>Radius in metres other agents keep clear of.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Where the agent is heading; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => destinationField;
        set => SetDestination(value);
    }

    /// <summary>Whether the agent holds a path. It is dropped on arrival, by <see cref="ResetPath"/> and by <see cref="Warp"/>.</summary>
    public bool hasPath => corners.Count > 0;

    /// <summary>Paths are planned at once, so never pending.</summary>
    public bool pathPending => false;

    /// <summary>Length in metres of the path still to walk; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath) return 0f;
            var total = 0f;
            var from = transform.position;
            for (var i = nextCorner; i < corners.Count; i++)
            {
                total += Ground(corners[i] - from).Length();
                from = corners[i];
            }
            return total;
        }
    }

    /// <summary>Actual motion of the last frame, metres per second.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>The motion the agent wants this frame towards its next corner, metres per second.</summary>
    public Vector3 desiredVelocity { get; private set; }

    /// <summary>The corners of the current path, from where it was planned to the destination.</summary>
    public IReadOnlyList<Vector3> pathCorners => corners;

    /// <summary>
    /// Heads for <paramref name="target"/>. An agent with a path plans anew at most every
    /// <see cref="RepathInterval"/> seconds, and less often the more path it has left (up to
    /// <see cref="MaxRepathInterval"/>); its Update does it once the wait is up. In between, the end of its path
    /// follows the destination while the last leg to it stays walkable, so a crowd chasing a moving target does
    /// not search the grid every frame. False when no walkable point lies near the target.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        destinationField = target;
        if (hasPath && Time.timeAsDouble - plannedAt < RepathWait)
        {
            var end = OnFloor(target);
            var lastLegFrom = nextCorner >= corners.Count - 1 ? transform.position : corners[^2];
            if (Ground(target - plannedFor).Length() <= CellSize || Grid.IsClearLine(lastLegFrom, end)) corners[^1] = end;
            return true;
        }
        return Plan();
    }

    /// <summary>Drops the path; the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
    }

    /// <summary>Moves the agent to <paramref name="position"/> at once (onto the grid) and drops its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        currentSpeed = 0f;
        velocity = Vector3.Zero;
        transform.position = Grid.SamplePosition(position, out var onGrid, NavGrid.SnapDistance) ? onGrid : position;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Registry.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Registry.Remove(this);
        velocity = Vector3.Zero;
        currentSpeed = 0f;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (hasPath && destinationField != plannedFor && Time.timeAsDouble - plannedAt >= RepathWait) Plan();
        var start = transform.position;
        var moved = FollowPath(start, dt);
        moved += Separation(moved, dt);
        var end = StayOnGrid(start, moved);
        transform.position = end;
        velocity = (end - start) / dt;
        if (updateRotation) TurnTowards(desiredVelocity, dt);
    }

    private bool Plan()
    {
        plannedFor = destinationField;
        plannedAt = Time.timeAsDouble;
        nextCorner = 1;
        Grid.FindPath(transform.position, destinationField, corners);
        if (corners.Count < 2) corners.Clear();
        return hasPath;
    }

    /// <summary>Seconds to wait between plans: longer the farther the path still goes.</summary>
    private float RepathWait => Math.Clamp(remainingDistance / RepathDistancePerSecond, RepathInterval, MaxRepathInterval);

    private static NavGrid Grid => NavGrid.ForActiveScene();

    private static float CellSize => Grid.cellSize;

    private static Vector3 OnFloor(Vector3 p) => Grid.SamplePosition(p, out var onGrid, NavGrid.SnapDistance) ? onGrid : p;

    private static Vector3 Ground(Vector3 v) => v with { Y = 0f };
}
