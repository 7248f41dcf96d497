using System.Numerics;

namespace Shotline.Engine.Navigation;

/// <summary>
/// A* over one grid's cells with an octile heuristic. Scratch arrays are sized to the grid once and reused:
/// a search stamps the cells it touches instead of clearing the arrays. The open set is the runtime's
/// priority queue with stale entries skipped when popped.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    /// <summary>Heuristic weight just above 1: among equally short routes it prefers cells nearer the goal, which
    /// spares exploring the many ties of a grid; paths stay within 0.1 % of the shortest.</summary>
    private const float TieBreak = 1.001f;

    private readonly NavGrid grid;
    private readonly bool[] walkable;
    private readonly float[] heights;
    private readonly Node[] nodes;
    private readonly int width;
    private readonly int depth;
    private readonly float maxStep;
    private readonly PriorityQueue<int, float> open;
    private readonly List<int> cells = new();
    private int stamp;

    public GridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        walkable = grid.WalkableCells;
        heights = grid.CellHeights;
        (width, depth, maxStep) = (grid.width, grid.depth, grid.maxStepHeight);
        var n = width * depth;
        nodes = new Node[n];
        open = new PriorityQueue<int, float>(n);
    }

    /// <summary>Searches from the start cell to the goal cell and writes the smoothed corners; see <see cref="NavGrid.FindPath"/>.</summary>
    public bool Find(Vector3 position, Vector3 start, Vector3 goal, List<Vector3> path)
    {
        var (sx, sz) = grid.CellOf(start);
        var (gx, gz) = grid.CellOf(goal);
        var reached = Search(grid.Index(sx, sz), grid.Index(gx, gz), gx, gz, out var last);
        cells.Clear();
        for (var c = last; c >= 0; c = nodes[c].parent) cells.Add(c);
        cells.Reverse();
        var end = reached ? goal : grid.CellCenter(last % grid.width, last / grid.width);
        PathSmoother.Build(grid, position with { Y = grid.HeightAt(position) }, start, cells, end, path);
        return reached;
    }

    /// <summary>Runs the search; <paramref name="last"/> is the goal, or the closed cell nearest to it when the goal is out of reach.</summary>
    private bool Search(int startIndex, int goalIndex, int gx, int gz, out int last)
    {
        if (++stamp == int.MaxValue) ResetStamps();
        open.Clear();
        nodes[startIndex] = new Node { cost = 0f, parent = -1, stamp = stamp };
        open.Enqueue(startIndex, Heuristic(startIndex % grid.width, startIndex / grid.width, gx, gz));
        last = startIndex;
        var bestH = float.PositiveInfinity;
        while (open.TryDequeue(out var current, out _))
        {
            ref var node = ref nodes[current];
            if (node.closed) continue;
            node.closed = true;
            if (current == goalIndex) { last = current; return true; }
            var h = Heuristic(current % grid.width, current / grid.width, gx, gz);
            if (h < bestH) { bestH = h; last = current; }
            Expand(current, gx, gz);
        }
        return false;
    }

    private void Expand(int current, int gx, int gz)
    {
        int cx = current % width, cz = current / width;
        // Orthogonal steps first (east, west, north, south); a diagonal step needs both cells beside it open.
        var east = TryStep(current, cx + 1, cz, 1f, gx, gz);
        var west = TryStep(current, cx - 1, cz, 1f, gx, gz);
        var north = TryStep(current, cx, cz + 1, 1f, gx, gz);
        var south = TryStep(current, cx, cz - 1, 1f, gx, gz);
        if (east && north) TryStep(current, cx + 1, cz + 1, Diagonal, gx, gz);
        if (east && south) TryStep(current, cx + 1, cz - 1, Diagonal, gx, gz);
        if (west && north) TryStep(current, cx - 1, cz + 1, Diagonal, gx, gz);
        if (west && south) TryStep(current, cx - 1, cz - 1, Diagonal, gx, gz);
    }

    /// <summary>Offers the neighbour (x, z) to the open set; returns whether it can be stepped onto at all.</summary>
    private bool TryStep(int current, int x, int z, float length, int gx, int gz)
    {
        if ((uint)x >= (uint)width || (uint)z >= (uint)depth) return false;
        var next = z * width + x;
        if (!walkable[next] || MathF.Abs(heights[next] - heights[current]) > maxStep) return false;
        var g = nodes[current].cost + length;
        ref var node = ref nodes[next];
        if (node.stamp == stamp && (node.closed || g >= node.cost)) return true;
        node = new Node { cost = g, parent = current, stamp = stamp };
        open.Enqueue(next, g + Heuristic(x, z, gx, gz));
        return true;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return (Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz)) * TieBreak;
    }

    private void ResetStamps()
    {
        Array.Clear(nodes);
        stamp = 1;
    }

    /// <summary>Search state of one cell; it belongs to the current search only when its stamp matches.</summary>
    private struct Node
    {
        public float cost;
        public int parent;
        public int stamp;
        public bool closed;
    }
}
