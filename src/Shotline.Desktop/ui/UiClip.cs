using Raylib_cs;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>
/// The scissor rectangle of UI painting: the region being repainted, narrowed for a while by a clipped fill.
/// Painters clip through here so a fill's own clip never lifts the region's.
/// </summary>
internal static class UiClip
{
    private static Rect? region;

    /// <summary>Clips all painting to <paramref name="area"/> (window pixels) until <see cref="EndRegion"/>.</summary>
    public static void BeginRegion(Rect area)
    {
        region = area;
        Apply(area);
    }

    public static void EndRegion()
    {
        region = null;
        Raylib.EndScissorMode();
    }

    /// <summary>Narrows the clip to <paramref name="area"/> inside the region until <see cref="Pop"/>.</summary>
    public static void Push(Rect area) => Apply(region is { } r ? Intersect(r, area) : area);

    public static void Pop()
    {
        if (region is { } r) Apply(r);
        else Raylib.EndScissorMode();
    }

    private static void Apply(Rect r)
    {
        var x = (int)MathF.Floor(r.x);
        var y = (int)MathF.Floor(r.y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x = MathF.Max(a.x, b.x);
        var y = MathF.Max(a.y, b.y);
        return new Rect(x, y, MathF.Max(0f, MathF.Min(a.xMax, b.xMax) - x), MathF.Max(0f, MathF.Min(a.yMax, b.yMax) - y));
    }
}
