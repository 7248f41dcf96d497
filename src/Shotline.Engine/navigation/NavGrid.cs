using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Navigation;

/// <summary>
/// A walkable grid over the X,Z plane, baked once from a level's static obstacles. Each cell records whether an
/// agent's centre may stand there and the height of the floor it stands on. Paths are found by A* over the
/// cells (8 neighbours, no corner cutting) and smoothed by cutting corners where the straight line stays
/// walkable. Main thread only: queries share scratch buffers.
/// </summary>
public sealed partial class NavGrid
{
    private static NavGrid? current;

    private readonly bool[] walkable;
    private readonly float[] heights;
    private GridPathfinder? pathfinder;

    internal NavGrid(Vector2 origin, int width, int depth, float cellSize, float maxStepHeight, float floorHeight)
    {
        this.origin = origin;
        this.width = width;
        this.depth = depth;
        this.cellSize = cellSize;
        this.maxStepHeight = maxStepHeight;
        this.floorHeight = floorHeight;
        walkable = new bool[width * depth];
        heights = new float[width * depth];
        Array.Fill(walkable, true);
        Array.Fill(heights, floorHeight);
    }

    /// <summary>
    /// The grid agents of the active scene walk on; null when none was baked or assigned for it. Assigning ties
    /// the grid to the scene active at that moment; a scene switch leaves the slot empty again.
    /// </summary>
    public static NavGrid? active
    {
        get => current != null && current.scene == SceneManager.GetActiveScene() ? current : null;
        set
        {
            if (value != null) value.scene = SceneManager.GetActiveScene();
            current = value;
        }
    }

    /// <summary>The scene this grid serves, once assigned to <see cref="active"/> or baked from a scene.</summary>
    public Scene? scene { get; private set; }

    /// <summary>Lower X,Z corner of cell (0, 0), in metres.</summary>
    public Vector2 origin { get; }

    /// <summary>Cells along X.</summary>
    public int width { get; }

    /// <summary>Cells along Z.</summary>
    public int depth { get; }

    /// <summary>Side of one cell in metres.</summary>
    public float cellSize { get; }

    /// <summary>Largest floor height difference between neighbouring cells an agent walks across (metres).</summary>
    public float maxStepHeight { get; }

    /// <summary>World Y of the ground the grid was baked for.</summary>
    public float floorHeight { get; }

    /// <summary>Number of cells an agent may stand in.</summary>
    public int walkableCount => walkable.Count(w => w);

    /// <summary>Whether the cell exists and an agent's centre may stand in it.</summary>
    public bool IsWalkable(int x, int z) => InGrid(x, z) && walkable[z * width + x];

    /// <summary>Whether the point's cell exists and is walkable (its height is ignored).</summary>
    public bool IsWalkable(Vector3 point) => TryCell(point, out var x, out var z) && walkable[z * width + x];

    /// <summary>Floor height of the point's cell, or the grid's floor height outside it.</summary>
    public float HeightAt(Vector3 point) => TryCell(point, out var x, out var z) ? heights[z * width + x] : floorHeight;

    /// <summary>Centre of a cell on its floor.</summary>
    public Vector3 CellCenter(int x, int z) =>
        new(origin.X + (x + 0.5f) * cellSize, heights[Index(x, z)], origin.Y + (z + 0.5f) * cellSize);

    /// <summary>
    /// The nearest point an agent can stand at, within <paramref name="maxDistance"/> metres across the ground
    /// of <paramref name="p"/>. A point in a walkable cell keeps its X,Z and takes the cell's floor height;
    /// otherwise the nearest walkable cell's centre is given. False when there is none that close.
    /// </summary>
    public bool SamplePosition(Vector3 p, out Vector3 onGrid, float maxDistance)
    {
        onGrid = p;
        var (cx, cz) = CellOf(p);
        if (IsWalkable(cx, cz))
        {
            onGrid = new Vector3(p.X, heights[Index(cx, cz)], p.Z);
            return true;
        }
        if (!NearestWalkable(p, maxDistance, out var index)) return false;
        onGrid = CellCenter(index % width, index / width);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="path"/> (cleared first) with corner points from <paramref name="from"/> to
    /// <paramref name="to"/>, each on its floor height; the first is the start, the last the goal. Start and goal
    /// off the walkable cells are moved to the nearest walkable cell (up to 5 metres). Returns true when the
    /// goal is reached; when it cannot be, returns false and leaves the path to the reachable cell closest
    /// to the goal (empty when not even the start or the goal lie near the grid).
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!SamplePosition(from, out var start, SnapDistance) || !SamplePosition(to, out var goal, SnapDistance)) return false;
        pathfinder ??= new GridPathfinder(this);
        return pathfinder.Find(from, start, goal, path);
    }

    /// <summary>
    /// True when an agent can walk the straight line from <paramref name="from"/> to <paramref name="to"/>:
    /// every cell it crosses is walkable and no step between them is higher than <see cref="maxStepHeight"/>.
    /// </summary>
    public bool IsClearLine(Vector3 from, Vector3 to) => GridLine.IsClear(this, from, to);

    /// <summary>The farthest distance start and goal points are moved to reach a walkable cell.</summary>
    public const float SnapDistance = 5f;

    internal bool IsWalkableIndex(int index) => walkable[index];
    internal bool[] WalkableCells => walkable;
    internal float[] CellHeights => heights;
    internal float HeightIndex(int index) => heights[index];
    internal int Index(int x, int z) => z * width + x;
    internal bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth;

    internal (int x, int z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - origin.X) / cellSize), (int)MathF.Floor((p.Z - origin.Y) / cellSize));

    internal bool TryCell(Vector3 p, out int x, out int z)
    {
        (x, z) = CellOf(p);
        return InGrid(x, z);
    }



    /// <summary>The walkable cell whose centre is nearest to <paramref name="p"/> across the ground, searching rings outwards.</summary>
    internal bool NearestWalkable(Vector3 p, float maxDistance, out int index)
    {
        index = -1;
        var (cx, cz) = CellOf(p);
        var rings = (int)MathF.Ceiling(maxDistance / cellSize) + 1;
        var best = maxDistance * maxDistance;
        for (var ring = 0; ring <= rings; ring++)
        {
            // Cells of a later ring lie at least (ring - 1) cells away; stop once that beats the best so far.
            var nearest = MathF.Max(0, ring - 1) * cellSize;
            if (index >= 0 && nearest * nearest > best) break;
            for (var dz = -ring; dz <= ring; dz++)
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) != ring) continue;
                    int x = cx + dx, z = cz + dz;
                    if (!IsWalkable(x, z)) continue;
                    var c = CellCenter(x, z);
                    var d = (c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z);
                    if (d > best) continue;
                    best = d;
                    index = Index(x, z);
                }
        }
        return index >= 0;
    }
}
