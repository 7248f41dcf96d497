using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// A polyline drawn as a flat ribbon facing the camera, unlit, its width and colour blending from start to end
/// (tracers, aim lines). Points are in world space, or in the object's space when <see cref="useWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    private Vector3[] points = Array.Empty<Vector3>();

    /// <summary>Number of points; setting it keeps the first points and adds new ones at the origin.</summary>
    public int positionCount
    {
        get => points.Length;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A line has 0 or more points.");
            if (value != points.Length) Array.Resize(ref points, value);
        }
    }

    /// <summary>Ribbon width in metres at the first point.</summary>
    public float startWidth { get; set; } = 0.05f;

    /// <summary>Ribbon width in metres at the last point.</summary>
    public float endWidth { get; set; } = 0.05f;

    /// <summary>Colour at the first point, blended along the line to <see cref="endColor"/>.</summary>
    public Color startColor { get; set; } = Color.white;

    /// <summary>Colour at the last point.</summary>
    public Color endColor { get; set; } = Color.white;

    /// <summary>The points are world positions; when false they are in the object's local space and follow it.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Sets both widths at once.</summary>
    public float widthMultiplier
    {
        get => startWidth;
        set => startWidth = endWidth = value;
    }

    /// <summary>Replaces every point (the count follows the array).</summary>
    public void SetPositions(Vector3[] positions) => points = (Vector3[])positions.Clone();

    /// <summary>Moves one point; throws when <paramref name="index"/> is not below <see cref="positionCount"/>.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)points.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {points.Length} points; set positionCount first.");
        points[index] = position;
    }

    /// <summary>One point, as it was set (world or local, per <see cref="useWorldSpace"/>).</summary>
    public Vector3 GetPosition(int index) => points[index];

    /// <summary>Fills <paramref name="results"/> (cleared first) with the points in world space; allocates nothing once the list is large enough.</summary>
    public void GetWorldPositions(List<Vector3> results)
    {
        results.Clear();
        var m = transform.localToWorldMatrix;
        foreach (var p in points) results.Add(useWorldSpace ? p : Vector3.Transform(p, m));
    }

    /// <summary>The points in world space.</summary>
    public Vector3[] GetWorldPositions()
    {
        if (useWorldSpace) return (Vector3[])points.Clone();
        var m = transform.localToWorldMatrix;
        return points.Select(p => Vector3.Transform(p, m)).ToArray();
    }

    internal ReadOnlySpan<Vector3> Points => points;

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Lines.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Lines.Remove(this);
}
