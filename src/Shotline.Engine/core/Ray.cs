using System.Numerics;

namespace Shotline.Engine.Core;

/// <summary>A half-line from <see cref="origin"/> along a unit <see cref="direction"/>.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = Mathf.NormalizeSafe(direction);
    }

    public Vector3 origin { get; }
    public Vector3 direction { get; }

    public Vector3 GetPoint(float distance) => origin + direction * distance;
}
