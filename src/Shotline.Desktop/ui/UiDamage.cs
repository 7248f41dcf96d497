using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>
/// Works out where the cached UI layer is out of date, from this frame's paint keys and the last frame's keys
/// with the areas they painted. Keys are compared in drawing order; a changed, added or removed graphic dirties
/// its old and new areas. Plain data, no drawing.
/// </summary>
internal static class UiDamage
{
    /// <summary>Room around a graphic's rectangle for antialiased and rounded edges and shadows, in window pixels per canvas scale.</summary>
    public const float Margin = 3f;

    /// <summary>
    /// The window area to repaint, or null when nothing changed. Fills <paramref name="painted"/> (cleared first) with
    /// each key's area: the last one for an unchanged key, an estimate from its rectangle for a changed one. A turned
    /// graphic's estimate is its entry in <paramref name="turnedReach"/> (its rectangle's bounds once turned), or the
    /// whole window without it; the areas it painted before are its turned bounds.
    /// </summary>
    public static Rect? Region(List<UiPaintKey> keys, List<UiPaintKey> lastKeys, List<Rect> lastPainted, List<Rect> painted, Rect window, bool fresh,
        IReadOnlyList<Rect>? turnedReach = null)
    {
        painted.Clear();
        Rect? region = fresh ? window : null;
        for (var i = 0; i < Math.Max(keys.Count, lastKeys.Count); i++)
        {
            var now = i < keys.Count ? keys[i] : (UiPaintKey?)null;
            var before = i < lastKeys.Count ? lastKeys[i] : (UiPaintKey?)null;
            if (now is { } same && before == same)
            {
                painted.Add(lastPainted[i]);
                continue;
            }
            if (before is not null) region = Join(region, lastPainted[i], window);
            if (now is not { } key) continue;
            var estimate = !key.Rotated ? Estimate(key) : turnedReach?[i] ?? window;
            painted.Add(estimate);
            region = Join(region, estimate, window);
        }
        return region;
    }

    /// <summary>Where a graphic will paint, before it is painted: its rectangle and a margin.</summary>
    public static Rect Estimate(in UiPaintKey key) => RectMath.Grow(key.Rect, Margin * (1f + key.Scale));

    /// <summary>Adds the part of <paramref name="area"/> on screen: a graphic moving outside the window dirties nothing.</summary>
    private static Rect? Join(Rect? region, Rect area, Rect window)
    {
        var seen = RectMath.Intersect(area, window);
        if (RectMath.IsEmpty(seen)) return region;
        return region is { } r ? RectMath.Union(r, seen) : seen;
    }
}
