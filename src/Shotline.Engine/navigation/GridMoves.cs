namespace Shotline.Engine.Navigation;

/// <summary>
/// The steps a search may take out of each cell, worked out once per grid: one bit per direction, set when the
/// neighbour lies on the grid, is walkable and is within a step's height. A diagonal bit also needs both
/// orthogonal steps beside it, so paths never cut a blocked corner. The search then needs no bounds or
/// height checks of its own.
/// </summary>
internal static class GridMoves
{
    /// <summary>Number of directions; the first four are orthogonal.</summary>
    public const int Count = 8;

    /// <summary>Cell offsets along X per direction: east, west, north, south, then north-east, south-east, north-west, south-west.</summary>
    public static ReadOnlySpan<int> Dx => [1, -1, 0, 0, 1, 1, -1, -1];

    /// <summary>Cell offsets along Z per direction, in the order of <see cref="Dx"/>.</summary>
    public static ReadOnlySpan<int> Dz => [0, 0, 1, -1, 1, -1, 1, -1];

    /// <summary>Index offsets per direction for a grid <paramref name="width"/> cells wide.</summary>
    public static int[] Offsets(int width)
    {
        var offsets = new int[Count];
        for (var d = 0; d < Count; d++) offsets[d] = Dz[d] * width + Dx[d];
        return offsets;
    }

    /// <summary>One mask of allowed directions per cell, indexed like the grid's cells.</summary>
    public static byte[] Build(NavGrid grid)
    {
        var masks = new byte[grid.width * grid.depth];
        for (var z = 0; z < grid.depth; z++)
            for (var x = 0; x < grid.width; x++)
                masks[grid.Index(x, z)] = MaskOf(grid, x, z);
        return masks;
    }

    private static byte MaskOf(NavGrid grid, int x, int z)
    {
        var mask = 0;
        for (var d = 0; d < 4; d++)
            if (CanStep(grid, x, z, x + Dx[d], z + Dz[d])) mask |= 1 << d;
        for (var d = 4; d < Count; d++)
        {
            var sideX = Dx[d] > 0 ? 0 : 1; // east (bit 0) or west (bit 1)
            var sideZ = Dz[d] > 0 ? 2 : 3; // north (bit 2) or south (bit 3)
            var sidesOpen = (mask & (1 << sideX)) != 0 && (mask & (1 << sideZ)) != 0;
            if (sidesOpen && CanStep(grid, x, z, x + Dx[d], z + Dz[d])) mask |= 1 << d;
        }
        return (byte)mask;
    }

    private static bool CanStep(NavGrid grid, int x, int z, int nx, int nz)
    {
        if (!grid.IsWalkable(nx, nz)) return false;
        var rise = grid.HeightIndex(grid.Index(nx, nz)) - grid.HeightIndex(grid.Index(x, z));
        return !(MathF.Abs(rise) > grid.maxStepHeight);
    }
}
