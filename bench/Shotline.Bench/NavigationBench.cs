/*
 * Times the walking grid on a square area: baking it, searching it from corner to corner with
 * three obstacle layouts, and stepping agents that chase a target over it. Run warms the search up
 * first, then bakes each layout's grid before timing its paths. The grid with crates is handed on
 * to AgentFrames, which makes it the active one for its own host.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Navigation;

namespace Shotline.Bench;

/// <summary>Cost of baking grids, of A* paths across a 128 x 128 cell grid, and of agents walking.</summary>
public sealed class NavigationBench : IBenchSection
{
    private const float Side = 64f; // 128 cells of 0.5 m

    public string Name => "navigation";

    public void Run(BenchReport report)
    {
        var settings = new NavBakeSettings { worldMin = Vector2.Zero, worldMax = new Vector2(Side) };
        var scattered = ScatteredCrates(150);
        var serpentine = Serpentine();
        // Shared by all the searches, so the corner counts in the labels describe the path left by
        // the latest one.
        var path = new List<Vector3>();
        // Both ends lie in the middle of a cell, one cell in from the edges: 0.75 is the centre of
        // the cell from 0.5 to 1.0 m.
        var from = new Vector3(0.75f, 0f, 0.75f);
        var to = new Vector3(Side - 0.75f, 0f, Side - 0.75f);

        WarmUp(settings, scattered, from, to, path);
        var us = BenchReport.MedianNanoseconds(20, () => NavGrid.Bake(scattered, settings)) / 1000.0;
        report.Figure("bake 128x128 cells, 150 crates", us, "us");

        var open = NavGrid.Bake([], settings);
        us = BenchReport.MedianNanoseconds(200, () => open.FindPath(from, to, path)) / 1000.0;
        report.Figure("A* path corner to corner, 128x128 open", us, "us/path", "< 1000");

        var crates = NavGrid.Bake(scattered, settings);
        // Checked before timing, since the time of a failed search would not be that of a
        // corner-to-corner path.
        Require(crates.FindPath(from, to, path), "crates");
        us = BenchReport.MedianNanoseconds(200, () => crates.FindPath(from, to, path)) / 1000.0;
        report.Figure($"A* path corner to corner, 128x128, 150 crates ({path.Count} corners)", us, "us/path", "< 1000");

        var maze = NavGrid.Bake(serpentine, settings);
        Require(maze.FindPath(from, to, path), "serpentine");
        us = BenchReport.MedianNanoseconds(100, () => maze.FindPath(from, to, path)) / 1000.0;
        report.Figure($"A* path corner to corner, 128x128 serpentine walls ({path.Count} corners)", us, "us/path", "< 1000");

        AgentFrames(report, crates);
    }

    /// <summary>Fifty agents chasing a moving target, re-aimed every frame, as a wave of enemies does.</summary>
    private static void AgentFrames(BenchReport report, NavGrid grid)
    {
        var agents = new List<NavAgent>();
        using var host = HeadlessHost.Start(_ =>
        {
            NavGrid.active = grid;
            var rng = new Random(7);
            for (var i = 0; i < 50; i++)
            {
                var go = new GameObject($"agent{i}");
                // Moves the random point onto walkable ground, searching up to 10 m, so that
                // agents do not start inside a crate.
                grid.SamplePosition(new Vector3(rng.NextSingle() * Side, 0f, rng.NextSingle() * Side), out var p, 10f);
                go.transform.position = p;
                agents.Add(go.AddComponent<NavAgent>());
            }
        });
        var frame = 0;
        // The frame counter runs on across rounds. The target moves 0.01 radians a frame on a 20 m
        // circle, about 0.2 m, and needs some 628 frames for a full turn, so each round of 300
        // covers a different arc.
        var us = BenchReport.MedianNanoseconds(300, () =>
        {
            var angle = frame++ * 0.01f;
            var target = new Vector3(Side / 2f + MathF.Cos(angle) * 20f, 0f, Side / 2f + MathF.Sin(angle) * 20f);
            foreach (var agent in agents) agent.SetDestination(target);
            host.Step();
        }) / 1000.0;
        report.Figure("frame with 50 agents chasing a moving target", us, "us/frame");
    }

    /// <summary>Runs the search for a second first, so the figures are of optimised code as in a long game, not of the first calls.</summary>
    private static void WarmUp(NavBakeSettings settings, List<Bounds> obstacles, Vector3 from, Vector3 to, List<Vector3> path)
    {
        var grid = NavGrid.Bake(obstacles, settings);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 1.0) grid.FindPath(from, to, path);
    }

    private static List<Bounds> ScatteredCrates(int count)
    {
        // The fixed seed repeats the same layout, so figures from different runs can be compared.
        var rng = new Random(42);
        var boxes = new List<Bounds>();
        for (var i = 0; i < count; i++)
        {
            // Centres keep 4 m from the edges and a crate reaches at most 1.6 m from its centre,
            // so the outer 2.4 m stay clear and neither end of the path can be covered.
            var c = new Vector3(4f + rng.NextSingle() * (Side - 8f), 0.6f, 4f + rng.NextSingle() * (Side - 8f));
            boxes.Add(new Bounds(c, new Vector3(1.2f + rng.NextSingle() * 2f, 1.2f, 1.2f + rng.NextSingle() * 2f)));
        }
        return boxes;
    }

    /// <summary>Walls across the area every 4 m, with the gap at alternate ends: the path must wind through all of them.</summary>
    private static List<Bounds> Serpentine()
    {
        var walls = new List<Bounds>();
        for (var z = 4f; z < Side - 2f; z += 4f)
        {
            // At z = 4 the quotient 1 is odd, so the wall spans x = 0 to 60 and leaves its gap on
            // the right; at z = 8 it spans 4 to 64, with the gap on the left. The last of the 15
            // walls is at z = 60.
            var gapLeft = (int)(z / 4f) % 2 == 0;
            var (x0, x1) = gapLeft ? (4f, Side) : (0f, Side - 4f);
            walls.Add(Bounds.FromMinMax(new Vector3(x0, 0f, z - 0.2f), new Vector3(x1, 3f, z + 0.2f)));
        }
        return walls;
    }

    /// <summary>
    /// Stops the section with an exception rather than let it report a meaningless time.
    /// </summary>
    private static void Require(bool found, string what)
    {
        if (!found) throw new InvalidOperationException($"The bench's {what} grid has no path from corner to corner.");
    }
}
