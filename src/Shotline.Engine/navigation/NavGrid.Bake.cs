using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Longest side, in cells, a bake accepts (a 2 km level at 0.5 m cells).</summary>
    public const int MaxCellsPerSide = 4096;

    /// <summary>
    /// Bakes a grid from the static, non-trigger colliders of <paramref name="scene"/> (their world bounds) and
    /// makes it the scene's grid, so <see cref="active"/> returns it while the scene is active.
    /// </summary>
    public static NavGrid Bake(Scene scene, NavBakeSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var grid = Bake(StaticObstacles(scene), settings ?? new NavBakeSettings());
        grid.scene = scene;
        current = grid;
        return grid;
    }

    /// <summary>
    /// Bakes a grid from obstacle boxes (world bounds). A cell is blocked when an obstacle grown by the agent
    /// radius covers its centre, rises more than the step height above the floor and starts below the agent's
    /// head; an obstacle whose top lies within the step height raises the floor of the cells it covers.
    /// </summary>
    public static NavGrid Bake(IEnumerable<Bounds> obstacles, NavBakeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(obstacles);
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate();
        var list = obstacles.ToList();
        var (min, max) = Area(list, settings);
        var width = CellsAlong(max.X - min.X, settings.cellSize);
        var depth = CellsAlong(max.Y - min.Y, settings.cellSize);
        var grid = new NavGrid(min, width, depth, settings.cellSize, settings.maxStepHeight, settings.floorHeight);
        foreach (var box in list) grid.RaiseFloor(box, settings);
        foreach (var box in list) grid.Block(box, settings);
        return grid;
    }

    /// <summary>The active scene's grid, baked from the scene with default settings the first time it is needed.</summary>
    internal static NavGrid ForActiveScene()
    {
        if (active is { } grid) return grid;
        var scene = SceneManager.GetActiveScene();
        grid = Bake(scene);
        Log.Info($"Navigation grid for scene '{scene.name}' baked on first use: {grid.width} x {grid.depth} cells.");
        return grid;
    }

    /// <summary>
    /// World bounds of the colliders that never move and block movement: enabled, solid, with no rigid body on
    /// or above them, and not part of something that walks (an agent or a character capsule's object).
    /// </summary>
    private static IEnumerable<Bounds> StaticObstacles(Scene scene) =>
        scene.GetRootGameObjects()
            .SelectMany(root => root.GetComponentsInChildren<Collider>(includeInactive: false))
            .Where(c => c.enabled && !c.isTrigger && c is not CharacterController && c.attachedRigidbody == null &&
                        c.GetComponentInParent<Rigidbody>() == null && c.GetComponentInParent<NavAgent>() == null &&
                        c.GetComponentInParent<CharacterController>() == null)
            .Select(c => c.bounds);

    private static (Vector2 min, Vector2 max) Area(List<Bounds> obstacles, NavBakeSettings settings)
    {
        if (settings.HasArea) return (settings.worldMin, settings.worldMax);
        if (obstacles.Count == 0) return (new Vector2(-100f), new Vector2(100f));
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var b in obstacles)
        {
            min = Vector2.Min(min, new Vector2(b.min.X, b.min.Z));
            max = Vector2.Max(max, new Vector2(b.max.X, b.max.Z));
        }
        return (min - new Vector2(settings.margin), max + new Vector2(settings.margin));
    }

    private static int CellsAlong(float length, float cellSize)
    {
        var cells = (int)MathF.Ceiling(length / cellSize);
        if (cells > MaxCellsPerSide)
            throw new ArgumentException($"The baked area is {cells} cells across; at most {MaxCellsPerSide} fit. Use larger cells or a smaller area.");
        return Math.Max(1, cells);
    }

    private void RaiseFloor(Bounds box, NavBakeSettings settings)
    {
        var top = box.max.Y;
        if (top > settings.floorHeight + settings.maxStepHeight || top <= settings.floorHeight) return;
        ForCellsWithin(box, 0f, index => heights[index] = MathF.Max(heights[index], top));
    }

    private void Block(Bounds box, NavBakeSettings settings)
    {
        if (box.max.Y <= settings.floorHeight + settings.maxStepHeight) return;
        if (box.min.Y >= settings.floorHeight + settings.agentHeight) return;
        ForCellsWithin(box, settings.agentRadius, index => walkable[index] = false);
    }

    /// <summary>Runs <paramref name="action"/> for every cell whose centre lies inside the box grown by <paramref name="grow"/> across the ground.</summary>
    private void ForCellsWithin(Bounds box, float grow, Action<int> action)
    {
        var x0 = Math.Max(0, (int)MathF.Ceiling((box.min.X - grow - origin.X) / cellSize - 0.5f));
        var x1 = Math.Min(width - 1, (int)MathF.Floor((box.max.X + grow - origin.X) / cellSize - 0.5f));
        var z0 = Math.Max(0, (int)MathF.Ceiling((box.min.Z - grow - origin.Y) / cellSize - 0.5f));
        var z1 = Math.Min(depth - 1, (int)MathF.Floor((box.max.Z + grow - origin.Y) / cellSize - 0.5f));
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
                action(z * width + x);
    }
}
