using System.Numerics;

namespace Shotline.Engine.Core;

/// <summary>A half-line from <see cref="origin"/> along a unit <see cref="direction"/>.</summary>
public readonly struct Ray
{
    /// <summary>A ray from a point along a direction of any length (normalised here; zero stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = Mathf.NormalizeSafe(direction);
    }

    /// <summary>Where the ray starts, in world space.</summary>
    public Vector3 origin { get; }

    /// <summary>Unit direction of the ray.</summary>
    public Vector3 direction { get; }

    /// <summary>The point <paramref name="distance"/> metres along the ray.</summary>
    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
