/*
 * Measures the route as running lengths, so eased progress becomes a distance and then a point on
 * one segment. Begin builds that table after the delay; Apply and Finish read it.
 */
using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Tween;

/// <summary>Moves a transform from where it stands through the path's points at an even speed along the line.</summary>
internal sealed class PathTween : Tween
{
    private readonly Vector3[] path;
    private readonly bool local;
    private Vector3[] points = Array.Empty<Vector3>();
    private float[] cumulative = Array.Empty<float>();

    internal PathTween(Transform target, Vector3[] path, float duration, bool local) : base(target, duration)
    {
        // Begin reads the path only after the delay, so the copy keeps later edits to the caller's
        // array out.
        this.path = (Vector3[])path.Clone();
        this.local = local;
    }

    private protected override void Begin()
    {
        points = new Vector3[path.Length + 1];
        points[0] = local ? target.localPosition : target.position;
        path.CopyTo(points, 1);
        cumulative = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            cumulative[i] = cumulative[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    private protected override void Apply(float eased, float progress) => Place(PointAt(eased));

    private protected override void Finish() => Place(points[^1]);

    private Vector3 PointAt(float fraction)
    {
        var total = cumulative[^1];
        if (total <= 0f) return points[^1];
        var distance = fraction * total;
        // InBack eases below 0, which extends the first segment backwards; the 1e-6 floor avoids
        // dividing by zero when the first path point equals the start.
        if (distance <= 0f) return points[0] + (points[1] - points[0]) * (distance / Math.Max(cumulative[1], 1e-6f));
        // A miss gives the complement of the next larger entry: with lengths 0, 3, 7, distance 5
        // lands in segment 2, along 0.5. Past the total, the clamp keeps the last segment and Lerp
        // extrapolates.
        var segment = Array.BinarySearch(cumulative, distance);
        if (segment < 0) segment = ~segment;
        segment = Math.Clamp(segment, 1, points.Length - 1);
        var length = cumulative[segment] - cumulative[segment - 1];
        var along = length <= 0f ? 1f : (distance - cumulative[segment - 1]) / length;
        return Vector3.Lerp(points[segment - 1], points[segment], along);
    }

    private void Place(Vector3 p)
    {
        if (local) target.localPosition = p;
        else target.position = p;
    }
}
