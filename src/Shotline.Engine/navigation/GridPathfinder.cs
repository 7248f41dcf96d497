using System.Numerics;

namespace Shotline.Engine.Navigation;

/// <summary>
/// A* over one grid's cells with the octile heuristic, giving shortest 8-connected paths. Costs are integers
/// (an orthogonal step 2378, a diagonal 3363: their ratio matches the square root of two to 1e-7), so sums
/// stay exact and ties are real ties; among open cells of equal total cost the one nearer the goal goes first.
/// Scratch arrays are sized to the grid once and reused: a search stamps the cells it touches instead of
/// clearing them, and a queued cell reached more cheaply has its key lowered in place.
/// </summary>
internal sealed class GridPathfinder
{
    /// <summary>Cost of an orthogonal step.</summary>
    public const long Straight = 2378;

    /// <summary>Cost of a diagonal step.</summary>
    public const long Diagonal = 3363;

    /// <summary>Bits of a heap key below the total cost, holding the heuristic as the tie-break; an octile
    /// distance across <see cref="NavGrid.MaxCellsPerSide"/> cells fits.</summary>
    private const int TieBits = 24;

    private readonly NavGrid grid;
    private readonly byte[] moves;
    private readonly int[] offsets;
    private readonly Node[] nodes;
    private readonly int width;
    private readonly OpenHeap open;
    private readonly List<int> cells = new();
    private int stamp;

    public GridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        width = grid.width;
        moves = GridMoves.Build(grid);
        offsets = GridMoves.Offsets(width);
        nodes = new Node[width * grid.depth];
        open = new OpenHeap(width * grid.depth);
    }

    /// <summary>Searches from the start cell to the goal cell and writes the smoothed corners; see <see cref="NavGrid.FindPath"/>.</summary>
    public bool Find(Vector3 position, Vector3 start, Vector3 goal, List<Vector3> path)
    {
        var (sx, sz) = grid.CellOf(start);
        var (gx, gz) = grid.CellOf(goal);
        var reached = Search(grid.Index(sx, sz), grid.Index(gx, gz), cells);
        var last = cells[^1];
        var end = reached ? goal : grid.CellCenter(last % width, last / width);
        PathSmoother.Build(grid, position with { Y = grid.HeightAt(position) }, start, cells, end, path);
        return reached;
    }

    /// <summary>
    /// Fills <paramref name="chain"/> with the cells of a shortest path from the start cell, ending at the goal,
    /// or, when the goal is out of reach, at the reached cell nearest to it. Returns whether the goal was reached.
    /// </summary>
    public bool Search(int startIndex, int goalIndex, List<int> chain)
    {
        NextStamp();
        int gx = goalIndex % width, gz = goalIndex / width;
        nodes[startIndex] = new Node { cost = 0, parent = -1, stamp = stamp };
        open.Clear();
        var startH = Heuristic(startIndex % width - gx, startIndex / width - gz);
        open.Push(Key(startH, startH), startIndex);
        var last = startIndex;
        var bestH = long.MaxValue;
        var reached = false;
        while (open.TryPop(out var key, out var current))
        {
            ref var node = ref nodes[current];
            node.stamp = stamp + 1;
            if (current == goalIndex) { last = current; reached = true; break; }
            var h = (long)(key & ((1UL << TieBits) - 1));
            if (h < bestH) { bestH = h; last = current; }
            Expand(current, node.cost, current % width - gx, current / width - gz);
        }
        chain.Clear();
        for (var c = last; c >= 0; c = nodes[c].parent) chain.Add(c);
        chain.Reverse();
        return reached;
    }

    /// <summary>Offers the cell's allowed neighbours to the open set; (dx, dz) is the cell's offset from the goal.</summary>
    private void Expand(int current, long cost, int dx, int dz)
    {
        var opened = stamp;
        uint mask = moves[current];
        while (mask != 0)
        {
            var d = BitOperations.TrailingZeroCount(mask);
            mask &= mask - 1;
            var next = current + offsets[d];
            ref var node = ref nodes[next];
            var g = cost + (d < 4 ? Straight : Diagonal);
            var queued = node.stamp == opened;
            if (node.stamp == opened + 1 || (queued && g >= node.cost)) continue;
            node = new Node { cost = g, parent = current, stamp = opened };
            var h = Heuristic(dx + GridMoves.Dx[d], dz + GridMoves.Dz[d]);
            if (queued) open.DecreaseKey(Key(g + h, h), next);
            else open.Push(Key(g + h, h), next);
        }
    }

    /// <summary>Octile distance for an offset of (dx, dz) cells.</summary>
    private static long Heuristic(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        return Straight * Math.Max(dx, dz) + (Diagonal - Straight) * Math.Min(dx, dz);
    }

    private static ulong Key(long total, long h) => ((ulong)total << TieBits) | (ulong)h;

    /// <summary>Starts a new search: cells stamped with it are open, with it plus one closed.</summary>
    private void NextStamp()
    {
        stamp += 2;
        if (stamp < int.MaxValue - 2) return;
        Array.Clear(nodes);
        stamp = 2;
    }

    /// <summary>Search state of one cell; it belongs to the current search only when its stamp matches.</summary>
    private struct Node
    {
        public long cost;
        public int parent;
        public int stamp;
    }
}
