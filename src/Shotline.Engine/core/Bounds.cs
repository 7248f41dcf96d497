using System.Numerics;

namespace Shotline.Engine.Core;

/// <summary>An axis-aligned box in world units, by centre and full size.</summary>
public readonly record struct Bounds(Vector3 center, Vector3 size)
{
    /// <summary>Half the size.</summary>
    public Vector3 extents => size * 0.5f;

    /// <summary>The corner with the smallest coordinates.</summary>
    public Vector3 min => center - extents;

    /// <summary>The corner with the largest coordinates.</summary>
    public Vector3 max => center + extents;

    /// <summary>The box between two corners.</summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    /// <summary>Whether the point is inside or on the surface.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;

    /// <summary>Whether the two boxes overlap or touch.</summary>
    public bool Intersects(Bounds other) =>
        min.X <= other.max.X && max.X >= other.min.X && min.Y <= other.max.Y && max.Y >= other.min.Y &&
        min.Z <= other.max.Z && max.Z >= other.min.Z;

    /// <summary>The smallest box holding this one and the point (a new value; this one is unchanged).</summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>The smallest box holding both boxes.</summary>
    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(min, other.min), Vector3.Max(max, other.max));

    /// <summary>The point of the box nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);
}
