using System.Numerics;
using Shotline.Engine.Navigation;

namespace Shotline.Game.Autoplay;

/// <summary>
/// The way to an enemy the player cannot see: a path over the level's walking grid, so it leads round walls
/// and containers, followed corner by corner. The path is found again every so often (the enemy moves), and a
/// player that stops making headway is told to hop and side-step out of whatever holds it.
/// </summary>
internal sealed class WalkRoute
{
    /// <summary>Frames between two path searches.</summary>
    private const int RepathFrames = 30;

    /// <summary>A corner counts as reached this close, metres (across the ground).</summary>
    private const float CornerReach = 0.8f;

    /// <summary>Frames over which the player must cover <see cref="HeadwayMetres"/> while walking, or is stuck.</summary>
    private const int HeadwayFrames = 60;

    private const float HeadwayMetres = 0.6f;

    private readonly List<Vector3> path = new();
    private int corner;
    private int framesToRepath;
    private int headwayFrames;
    private Vector3 headwayFrom;

    /// <summary>Frames left of a side-step out of a snag (a hop and a sideways walk).</summary>
    public int UnstickFrames { get; private set; }

    /// <summary>The side of the current side-step: +1 right, -1 left.</summary>
    public float UnstickSide { get; private set; } = 1f;

    /// <summary>The walking direction (unit, across the ground) from <paramref name="from"/> towards <paramref name="goal"/>; zero when there.</summary>
    public Vector3 Direction(Vector3 from, Vector3 goal)
    {
        if (--framesToRepath <= 0 || corner >= path.Count) Repath(from, goal);
        while (corner < path.Count - 1 && Flat(path[corner] - from).Length() < CornerReach) corner++;
        var target = corner < path.Count ? path[corner] : goal;
        var d = Flat(target - from);
        return d.Length() > 0.05f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    /// <summary>Counts headway while walking; starts a side-step when the player has barely moved for a while.</summary>
    public void TrackHeadway(Vector3 position)
    {
        if (UnstickFrames > 0)
        {
            UnstickFrames--;
            return;
        }
        if (++headwayFrames < HeadwayFrames) return;
        var moved = Flat(position - headwayFrom).Length();
        headwayFrames = 0;
        headwayFrom = position;
        if (moved >= HeadwayMetres) return;
        UnstickFrames = 40;
        UnstickSide = -UnstickSide;
        framesToRepath = 0;
    }

    /// <summary>Forgets the path and the headway count (the player stopped walking).</summary>
    public void Reset()
    {
        path.Clear();
        corner = 0;
        framesToRepath = 0;
        headwayFrames = 0;
        UnstickFrames = 0;
    }

    private void Repath(Vector3 from, Vector3 goal)
    {
        framesToRepath = RepathFrames;
        corner = 0;
        path.Clear();
        var grid = NavGrid.active;
        // Without a grid (or a way) the player heads straight for the goal and relies on side-steps.
        if (grid == null) return;
        grid.FindPath(from, goal, path);
        if (path.Count > 1) corner = 1;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
