using System.Numerics;

namespace Shotline.Engine.Navigation;

/// <summary>Turns a chain of grid cells into few corner points by keeping only the corners a straight walk cannot skip.</summary>
internal static class PathSmoother
{
    [ThreadStatic] private static List<Vector3>? raw;

    /// <summary>Writes the corners from <paramref name="from"/> through the cells to <paramref name="end"/> into <paramref name="path"/>.</summary>
    public static void Build(NavGrid grid, Vector3 from, Vector3 start, List<int> cells, Vector3 end, List<Vector3> path)
    {
        var points = raw ??= new List<Vector3>();
        points.Clear();
        points.Add(from);
        if (!SameSpot(from, start)) points.Add(start);
        // Only cells where the chain turns can become corners; runs in one direction are straight already.
        for (var i = 1; i < cells.Count - 1; i++)
            if (cells[i] - cells[i - 1] != cells[i + 1] - cells[i]) points.Add(grid.CellCenter(cells[i] % grid.width, cells[i] / grid.width));
        if (!SameSpot(points[^1], end)) points.Add(end);

        path.Add(points[0]);
        var anchor = points[0];
        for (var i = 1; i < points.Count - 1; i++)
        {
            if (grid.IsClearLine(anchor, points[i + 1])) continue;
            path.Add(points[i]);
            anchor = points[i];
        }
        if (points.Count > 1) path.Add(points[^1]);
    }

    private static bool SameSpot(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-4f && MathF.Abs(a.Z - b.Z) < 1e-4f;
}
