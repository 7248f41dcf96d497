using System.Numerics;

namespace Shotline.Engine.UI;

/// <summary>An axis-aligned rectangle: a corner (<see cref="x"/>, <see cref="y"/>) and a size, in UI pixels.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>The left edge.</summary>
    public float xMin => x;

    /// <summary>The lower edge.</summary>
    public float yMin => y;

    /// <summary>The right edge.</summary>
    public float xMax => x + width;

    /// <summary>The upper edge.</summary>
    public float yMax => y + height;

    /// <summary>The corner (<see cref="x"/>, <see cref="y"/>).</summary>
    public Vector2 position => new(x, y);

    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);

    /// <summary>The middle of the rectangle.</summary>
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>The rectangle spanning two corners in any order.</summary>
    public static Rect MinMax(float x0, float y0, float x1, float y1) =>
        new(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X <= xMax && point.Y >= y && point.Y <= yMax;

    /// <summary>Whether the two rectangles share some area (touching edges do not count).</summary>
    public bool Overlaps(Rect other) => x < other.xMax && other.x < xMax && y < other.yMax && other.y < yMax;

    /// <summary>The same rectangle with every coordinate multiplied by <paramref name="k"/>.</summary>
    public Rect Scaled(float k) => new(x * k, y * k, width * k, height * k);
}
