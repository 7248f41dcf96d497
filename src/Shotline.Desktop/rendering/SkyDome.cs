// The sky as a dome of latitude bands around the eye, coloured per vertex with the sky's gradient and the
// horizon haze, so the rasteriser only interpolates colours. Bands crowd near the horizon, where the gradient
// and the haze change fastest. Plain data; SkyPass uploads and draws it.
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Desktop.Rendering;

/// <summary>Unit-sphere geometry of the sky with a colour per vertex.</summary>
internal sealed class SkyDome
{
    /// <summary>Heights (the y of a unit view direction) of the bands above the horizon; mirrored below it.</summary>
    private static readonly float[] Heights = [0f, 0.003f, 0.01f, 0.025f, 0.05f, 0.09f, 0.15f, 0.25f, 0.4f, 0.6f, 0.8f, 0.93f, 1f];

    private const int Segments = 32;

    private SkyDome(Vector3[] vertices, Color[] colors, int[] triangles)
    {
        Vertices = vertices;
        Colors = colors;
        Triangles = triangles;
    }

    public Vector3[] Vertices { get; }
    public Color[] Colors { get; }
    public int[] Triangles { get; }

    public static SkyDome Build(Sky sky)
    {
        var rings = Heights.Skip(1).Reverse().Select(y => -y).Concat(Heights).ToArray();
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        foreach (var y in rings)
        {
            var across = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            for (var s = 0; s <= Segments; s++)
            {
                var angle = s * 2f * MathF.PI / Segments;
                vertices.Add(new Vector3(MathF.Cos(angle) * across, y, MathF.Sin(angle) * across));
                colors.Add(ColorAt(sky, y));
            }
        }
        var triangles = new List<int>();
        for (var r = 0; r + 1 < rings.Length; r++)
            for (var s = 0; s < Segments; s++)
            {
                var a = r * (Segments + 1) + s;
                var b = a + Segments + 1;
                triangles.AddRange([a, b, a + 1, a + 1, b, b + 1]);
            }
        return new SkyDome(vertices.ToArray(), colors.ToArray(), triangles.ToArray());
    }

    /// <summary>The sky's gradient at height <paramref name="y"/>, faded into the fog colour near the horizon.</summary>
    public static Color ColorAt(Sky sky, float y)
    {
        var color = sky.Sample(new Vector3(0f, y, MathF.Sqrt(MathF.Max(0f, 1f - y * y)) + 1e-6f));
        var near = 1f - MathF.Min(MathF.Abs(y) / 0.25f, 1f);
        var haze = Math.Clamp(sky.fogDensity * 60f, 0f, 1f) * near * near;
        return Color.Lerp(color, sky.fogColor, haze) with { a = 1f };
    }
}
