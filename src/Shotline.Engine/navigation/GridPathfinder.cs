using System.Numerics;

namespace Shotline.Engine.Navigation;

/// <summary>
/// A* over one grid's cells with an octile heuristic. Scratch arrays are sized to the grid once and reused:
/// a search stamps the cells it touches instead of clearing the arrays, so it allocates nothing.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    private static readonly (int dx, int dz)[] Steps =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly bool[] closed;
    private readonly MinHeap open;
    private readonly List<int> cells = new();
    private int stamp;

    public GridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        var n = grid.width * grid.depth;
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new bool[n];
        open = new MinHeap(n);
    }

    /// <summary>Searches from the start cell to the goal cell and writes the smoothed corners; see <see cref="NavGrid.FindPath"/>.</summary>
    public bool Find(Vector3 position, Vector3 start, Vector3 goal, List<Vector3> path)
    {
        var (sx, sz) = grid.CellOf(start);
        var (gx, gz) = grid.CellOf(goal);
        var reached = Search(grid.Index(sx, sz), grid.Index(gx, gz), gx, gz, out var last);
        cells.Clear();
        for (var c = last; c >= 0; c = parent[c]) cells.Add(c);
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
        Visit(startIndex, 0f, -1);
        open.Push(startIndex, Heuristic(startIndex, gx, gz));
        last = startIndex;
        var bestH = float.PositiveInfinity;
        while (open.TryPop(out var current))
        {
            if (closed[current]) continue;
            closed[current] = true;
            if (current == goalIndex) { last = current; return true; }
            var h = Heuristic(current, gx, gz);
            if (h < bestH) { bestH = h; last = current; }
            Expand(current, gx, gz);
        }
        return false;
    }

    private void Expand(int current, int gx, int gz)
    {
        int cx = current % grid.width, cz = current / grid.width;
        foreach (var (dx, dz) in Steps)
        {
            int nx = cx + dx, nz = cz + dz;
            if (!CanStep(current, nx, nz)) continue;
            // No cutting corners: a diagonal step needs both side cells open.
            if (dx != 0 && dz != 0 && (!CanStep(current, cx + dx, cz) || !CanStep(current, cx, cz + dz))) continue;
            var next = grid.Index(nx, nz);
            var g = cost[current] + (dx != 0 && dz != 0 ? Diagonal : 1f);
            if (seen[next] == stamp && (closed[next] || g >= cost[next])) continue;
            Visit(next, g, current);
            open.Push(next, g + Heuristic(next, gx, gz));
        }
    }

    private bool CanStep(int from, int x, int z) =>
        grid.IsWalkable(x, z) &&
        MathF.Abs(grid.HeightIndex(grid.Index(x, z)) - grid.HeightIndex(from)) <= grid.maxStepHeight;

    private void Visit(int index, float g, int from)
    {
        if (seen[index] != stamp)
        {
            seen[index] = stamp;
            closed[index] = false;
        }
        cost[index] = g;
        parent[index] = from;
    }

    private float Heuristic(int index, int gx, int gz)
    {
        var dx = Math.Abs(index % grid.width - gx);
        var dz = Math.Abs(index / grid.width - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void ResetStamps()
    {
        Array.Clear(seen);
        stamp = 1;
    }
}
