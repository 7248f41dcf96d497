using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Game.Content.Maps;

/// <summary>Creates a map's inactive roots and its parents of marker points (player starts, enemy spawn points).</summary>
internal static class MapPoints
{
    /// <summary>A new top-level object that is inactive from the start, so nothing under it wakes before the level asks.</summary>
    public static GameObject InactiveRoot(string name)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// An inactive parent with one child per point, named <paramref name="pointName"/> and a number, each turned
    /// on the spot to face <paramref name="faceTowards"/>. <paramref name="firstName"/> renames the first child.
    /// </summary>
    public static GameObject Parent(string name, IReadOnlyList<Vector3> points, Vector3 faceTowards, string pointName, string? firstName = null)
    {
        var parent = InactiveRoot(name);
        for (var i = 0; i < points.Count; i++)
        {
            var point = new GameObject(i == 0 && firstName != null ? firstName : $"{pointName} {i + 1}");
            point.transform.SetParent(parent.transform, false);
            point.transform.position = points[i];
            var look = faceTowards - points[i];
            look.Y = 0f;
            if (look.LengthSquared() > 1e-6f) point.transform.rotation = Quat.LookRotation(look);
        }
        return parent;
    }

    /// <summary>Points on the ground (height 0) from (x, z) pairs.</summary>
    public static Vector3[] OnGround(params (float x, float z)[] spots) =>
        spots.Select(s => new Vector3(s.x, 0f, s.z)).ToArray();
}
