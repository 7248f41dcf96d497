using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;

namespace Shotline.Engine.Tests.Navigation;

/// <summary>Small worlds for navigation tests: a 20 x 20 m yard, optionally split by a wall with a gap at one end.</summary>
internal static class NavFixtures
{
    public static NavBakeSettings Yard => new() { worldMin = new Vector2(-10f), worldMax = new Vector2(10f) };

    /// <summary>A 3 m high wall across the yard at z = 0 from x = -10 to x = 6, leaving a gap at x 6..10.</summary>
    public static Bounds WallWithGap => Bounds.FromMinMax(new Vector3(-10f, 0f, -0.2f), new Vector3(6f, 3f, 0.2f));

    public static NavGrid YardWithWall() => NavGrid.Bake([WallWithGap], Yard);

    /// <summary>Length of a polyline across the ground.</summary>
    public static float Length(IReadOnlyList<Vector3> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Flat(path[i] - path[i - 1]).Length();
        return total;
    }

    public static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
