using System.Numerics;

namespace Shotline.Engine.Navigation;

/// <summary>Walks a straight line across a grid's cells in order (every cell the line touches) to test it for walking.</summary>
internal static class GridLine
{
    /// <summary>True when every cell the segment crosses is walkable and neighbouring floors differ by at most a step.</summary>
    public static bool IsClear(NavGrid grid, Vector3 a, Vector3 b)
    {
        if (!grid.TryCell(a, out var x, out var z) || !grid.TryCell(b, out var ex, out var ez)) return false;
        var index = grid.Index(x, z);
        if (!grid.IsWalkableIndex(index)) return false;
        float dx = b.X - a.X, dz = b.Z - a.Z;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        var cs = grid.cellSize;
        // Parameter t (0..1 along the segment) at which the line crosses the next cell border on each axis.
        var tMaxX = stepX == 0 ? float.PositiveInfinity : (grid.origin.X + (x + (stepX > 0 ? 1 : 0)) * cs - a.X) / dx;
        var tMaxZ = stepZ == 0 ? float.PositiveInfinity : (grid.origin.Y + (z + (stepZ > 0 ? 1 : 0)) * cs - a.Z) / dz;
        var tDeltaX = stepX == 0 ? float.PositiveInfinity : cs / MathF.Abs(dx);
        var tDeltaZ = stepZ == 0 ? float.PositiveInfinity : cs / MathF.Abs(dz);
        var guard = Math.Abs(ex - x) + Math.Abs(ez - z) + 2;
        while ((x != ex || z != ez) && guard-- > 0)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner: both side cells must be open, as for a diagonal step of a path.
                if (!Enter(grid, ref index, x + stepX, z) || !Enter(grid, ref index, x, z + stepZ)) return false;
                index = grid.Index(x, z);
                x += stepX; z += stepZ;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
            if (!Enter(grid, ref index, x, z)) return false;
        }
        return x == ex && z == ez;
    }

    /// <summary>Moves from the cell at <paramref name="index"/> into (x, z) if that is walkable within a step.</summary>
    private static bool Enter(NavGrid grid, ref int index, int x, int z)
    {
        if (!grid.IsWalkable(x, z)) return false;
        var next = grid.Index(x, z);
        if (MathF.Abs(grid.HeightIndex(next) - grid.HeightIndex(index)) > grid.maxStepHeight) return false;
        index = next;
        return true;
    }
}
