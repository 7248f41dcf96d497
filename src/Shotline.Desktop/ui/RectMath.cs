using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>Unions, overlaps and margins of window rectangles; an empty rectangle (no area) joins nothing.</summary>
internal static class RectMath
{
    public static bool IsEmpty(Rect r) => r.width <= 0f || r.height <= 0f;

    public static Rect Union(Rect a, Rect b)
    {
        if (IsEmpty(a)) return b;
        if (IsEmpty(b)) return a;
        var x = MathF.Min(a.x, b.x);
        var y = MathF.Min(a.y, b.y);
        return new Rect(x, y, MathF.Max(a.xMax, b.xMax) - x, MathF.Max(a.yMax, b.yMax) - y);
    }

    /// <summary>The part of <paramref name="a"/> inside <paramref name="b"/>; empty when they do not overlap.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        if (!Overlaps(a, b)) return default;
        var x = MathF.Max(a.x, b.x);
        var y = MathF.Max(a.y, b.y);
        return new Rect(x, y, MathF.Min(a.xMax, b.xMax) - x, MathF.Min(a.yMax, b.yMax) - y);
    }

    public static bool Overlaps(Rect a, Rect b) =>
        !IsEmpty(a) && !IsEmpty(b) && a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>True when <paramref name="inner"/> lies wholly inside <paramref name="outer"/> (an empty one always does).</summary>
    public static bool Contains(Rect outer, Rect inner) =>
        IsEmpty(inner) || (inner.x >= outer.x && inner.y >= outer.y && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax);

    public static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2f * by, r.height + 2f * by);
}
