using System.Numerics;
using Shotline.Engine.UI;

namespace Shotline.Desktop.UI;

/// <summary>
/// The outline of a radial fill: points on a rectangle's edge swept round its centre from the fill origin,
/// corners included so the fan of triangles from the centre covers the rectangle exactly. Window pixels, y down.
/// </summary>
internal static class RadialFill
{
    private const float StepRadians = MathF.PI / 60f; // 3 degrees

    /// <summary>Fills <paramref name="points"/> with the swept edge, first point at the origin's side.</summary>
    internal static void Outline(Rect r, float amount, int origin, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        var start = origin switch { 1 => 0f, 2 => -MathF.PI / 2f, 3 => MathF.PI, _ => MathF.PI / 2f };
        var sweep = Math.Clamp(amount, 0f, 1f) * MathF.Tau * (clockwise ? 1f : -1f);
        var angles = new List<float>();
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) / StepRadians);
        for (var i = 0; i <= steps; i++) angles.Add(start + sweep * i / Math.Max(1, steps));
        var corner = MathF.Atan2(r.height, r.width);
        foreach (var c in new[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner })
            for (var k = -2; k <= 2; k++)
            {
                var a = c + k * MathF.Tau;
                if (Between(a, start, start + sweep)) angles.Add(a);
            }
        angles.Sort();
        if (!clockwise) angles.Reverse();
        foreach (var a in angles) points.Add(OnEdge(r, a));
    }

    private static bool Between(float a, float from, float to) =>
        a > MathF.Min(from, to) + 1e-5f && a < MathF.Max(from, to) - 1e-5f;

    private static Vector2 OnEdge(Rect r, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var hw = r.width * 0.5f;
        var hh = r.height * 0.5f;
        var k = 1f / MathF.Max(MathF.Abs(d.X) / MathF.Max(hw, 1e-4f), MathF.Abs(d.Y) / MathF.Max(hh, 1e-4f));
        return r.center + d * k;
    }
}
