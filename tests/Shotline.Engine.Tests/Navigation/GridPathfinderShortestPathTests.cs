using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using static Shotline.Engine.Tests.Navigation.NavFixtures;

namespace Shotline.Engine.Tests.Navigation;

/// <summary>The grid search against a plain Dijkstra over the same steps, on seeded random yards of crates.</summary>
public class GridPathfinderShortestPathTests
{
    private static readonly (int dx, int dz)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 40)]
    [InlineData(3, 60)]
    [InlineData(4, 80)]
    public void Search_FindsPathsAsShortAsDijkstra_OnRandomGrids(int seed, int crates)
    {
        var rng = new Random(seed);
        var grid = NavGrid.Bake(RandomCrates(rng, crates), Yard);
        var search = new GridPathfinder(grid);
        var chain = new List<int>();
        for (var trip = 0; trip < 25; trip++)
        {
            var start = RandomWalkableCell(grid, rng);
            var goal = RandomWalkableCell(grid, rng);
            var expected = ReferenceDistances(grid, start)[goal];

            var reached = search.Search(start, goal, chain);

            Assert.Equal(!double.IsPositiveInfinity(expected), reached);
            if (!reached) continue;
            Assert.Equal(start, chain[0]);
            Assert.Equal(goal, chain[^1]);
            Assert.Equal(expected, ChainLength(grid, chain), 1e-6);
        }
    }

    /// <summary>Crates of random size, some tall enough to block and some low enough to step onto.</summary>
    private static List<Bounds> RandomCrates(Random rng, int count)
    {
        var boxes = new List<Bounds>();
        for (var i = 0; i < count; i++)
        {
            var size = new Vector3(0.5f + rng.NextSingle() * 3f, rng.Next(4) == 0 ? 0.2f : 1.5f, 0.5f + rng.NextSingle() * 3f);
            var centre = new Vector3(-10f + rng.NextSingle() * 20f, size.Y / 2f, -10f + rng.NextSingle() * 20f);
            boxes.Add(new Bounds(centre, size));
        }
        return boxes;
    }

    private static int RandomWalkableCell(NavGrid grid, Random rng)
    {
        while (true)
        {
            int x = rng.Next(grid.width), z = rng.Next(grid.depth);
            if (grid.IsWalkable(x, z)) return z * grid.width + x;
        }
    }

    /// <summary>Length of a cell chain in cells, checking that every step is one the grid allows.</summary>
    private static double ChainLength(NavGrid grid, List<int> chain)
    {
        var total = 0.0;
        for (var i = 1; i < chain.Count; i++)
        {
            int x = chain[i - 1] % grid.width, z = chain[i - 1] / grid.width;
            int dx = chain[i] % grid.width - x, dz = chain[i] / grid.width - z;
            Assert.True(CanStep(grid, x, z, dx, dz), $"step {i} from ({x}, {z}) by ({dx}, {dz}) is not allowed");
            total += dx != 0 && dz != 0 ? Math.Sqrt(2.0) : 1.0;
        }
        return total;
    }

    /// <summary>Shortest distances in cells from one cell to all, by Dijkstra with exact step lengths.</summary>
    private static double[] ReferenceDistances(NavGrid grid, int start)
    {
        var distance = new double[grid.width * grid.depth];
        Array.Fill(distance, double.PositiveInfinity);
        distance[start] = 0.0;
        var queue = new PriorityQueue<int, double>();
        queue.Enqueue(start, 0.0);
        while (queue.TryDequeue(out var cell, out var d))
        {
            if (d > distance[cell]) continue;
            int x = cell % grid.width, z = cell / grid.width;
            foreach (var (dx, dz) in Steps)
            {
                if (!CanStep(grid, x, z, dx, dz)) continue;
                var next = (z + dz) * grid.width + x + dx;
                var nd = d + (dx != 0 && dz != 0 ? Math.Sqrt(2.0) : 1.0);
                if (nd >= distance[next]) continue;
                distance[next] = nd;
                queue.Enqueue(next, nd);
            }
        }
        return distance;
    }

    /// <summary>A step onto a walkable cell within a step's height; a diagonal also needs both cells beside it.</summary>
    private static bool CanStep(NavGrid grid, int x, int z, int dx, int dz)
    {
        if (dx != 0 && dz != 0 && (!CanStep(grid, x, z, dx, 0) || !CanStep(grid, x, z, 0, dz))) return false;
        if (!grid.IsWalkable(x + dx, z + dz)) return false;
        var rise = grid.CellCenter(x + dx, z + dz).Y - grid.CellCenter(x, z).Y;
        return MathF.Abs(rise) <= grid.maxStepHeight;
    }
}
