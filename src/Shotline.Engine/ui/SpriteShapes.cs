/*
 * Rasterises white shapes into square sprites by evaluating a signed distance at every pixel. Each
 * shape method passes Build a distance function over offsets from the sprite's centre, y down, and
 * Build turns the result into alpha alone. The star gets its distance from PolygonDistance, and
 * the rounded square is wrapped again to carry a slicing border.
 */
using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>Generates white shape sprites with anti-aliased edges from signed distances (negative inside).</summary>
internal static class SpriteShapes
{
    internal static Sprite Circle(int size) =>
        Build(size, "Circle", p => p.Length() - size * 0.5f + 1f);

    internal static Sprite Ring(int size, float thickness)
    {
        // Radius of the stroke's centre line, set so the outer edge lands one pixel inside the
        // half size: 128 with thickness 10 gives 58, a stroke from 53 to 63.
        var mid = size * 0.5f - 1f - thickness * 0.5f;
        return Build(size, "Ring", p => MathF.Abs(p.Length() - mid) - thickness * 0.5f);
    }

    internal static Sprite Star(int size, int points, float innerRatio)
    {
        var outer = size * 0.5f - 1f;
        var inner = outer * Math.Clamp(innerRatio, 0.05f, 1f);
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            // First tip straight up (sprite rows run downwards).
            var angle = -MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Build(size, "Star", p => PolygonDistance(p, corners));
    }

    internal static Sprite Rounded(int size, float radius)
    {
        var half = size * 0.5f - 0.5f;
        var r = Math.Clamp(radius, 0f, half);
        var sprite = Build(size, "Rounded", p =>
        {
            // Folds all four corners into one; past both straight sides q is positive and its
            // length rounds the corner.
            var q = Vector2.Abs(p) - new Vector2(half - r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        });
        var b = MathF.Ceiling(r) + 1f;
        // Wrapped anew because border can only be set at construction; the pixel array is reused.
        return new Sprite(size, size, sprite.pixels, "Rounded") { border = new Vector4(b, b, b, b) };
    }

    private static Sprite Build(int size, string name, Func<Vector2, float> distance)
    {
        if (size < 2) throw new ArgumentOutOfRangeException(nameof(size), size, "A shape sprite is at least 2 pixels wide.");
        var pixels = new Color[size * size];
        var c = (size - 1) * 0.5f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // An outline through the pixel's centre gives alpha 0.5; half a pixel inside gives
                // 1, half outside 0.
                var coverage = Math.Clamp(0.5f - distance(new Vector2(x - c, y - c)), 0f, 1f);
                pixels[y * size + x] = new Color(1f, 1f, 1f, coverage);
            }
        return new Sprite(size, size, pixels, name);
    }

    /// <summary>Signed distance to a closed polygon (even-odd inside test).</summary>
    private static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var e = v[i] - v[j];
            var w = p - v[j];
            var t = Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, (w - e * t).Length());
            // A rightward ray flips the flag at each edge crossed; the first test also skips
            // horizontal edges, which would divide by zero.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -best : best;
    }
}
