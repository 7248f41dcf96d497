using RlColor = Raylib_cs.Color;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>What the cached UI layer holds in one screen tile.</summary>
internal enum UiTileKind
{
    /// <summary>Nothing was painted there: the tile is not laid over the frame.</summary>
    Empty,

    /// <summary>Only flat fills cover it whole: the layer holds one colour there, laid over as a plain rectangle.</summary>
    Flat,

    /// <summary>Anything else: the layer's pixels must be read.</summary>
    Picture,
}

/// <summary>
/// Sorts the screen's tiles by what the UI painted in them, so laying the layer over the frame reads the texture
/// only where there is a picture; reading it costs a software rasteriser about three times a flat fill. Flat tiles
/// get the colour the layer holds there, worked out as the layer's blending made it. Plain data, no drawing.
/// </summary>
internal static class UiTileCoverage
{
    /// <summary>
    /// Fills <paramref name="kinds"/> and <paramref name="colours"/> (row by row, <paramref name="columns"/> a row)
    /// from each graphic's painted area and flat fill, in drawing order. Colours are premultiplied.
    /// </summary>
    public static void Classify(IReadOnlyList<Rect> painted, IReadOnlyList<UiFlatFill?> flats, int tile, int width, int height, UiTileKind[] kinds, RlColor[] colours)
    {
        var columns = (width + tile - 1) / tile;
        var rows = (height + tile - 1) / tile;
        Array.Clear(kinds);
        Array.Clear(colours);
        for (var i = 0; i < painted.Count; i++)
        {
            var a = painted[i];
            if (a.width <= 0f || a.height <= 0f) continue;
            var x0 = Math.Clamp((int)MathF.Floor(a.x / tile), 0, columns);
            var x1 = Math.Clamp((int)MathF.Ceiling(a.xMax / tile), 0, columns);
            var y0 = Math.Clamp((int)MathF.Floor(a.y / tile), 0, rows);
            var y1 = Math.Clamp((int)MathF.Ceiling(a.yMax / tile), 0, rows);
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    var t = y * columns + x;
                    if (kinds[t] == UiTileKind.Picture) continue;
                    var area = new Rect(x * tile, y * tile, Math.Min(tile, width - x * tile), Math.Min(tile, height - y * tile));
                    if (flats[i] is { } flat && flat.Covers(area))
                    {
                        kinds[t] = UiTileKind.Flat;
                        colours[t] = Over(flat.Color, colours[t]);
                    }
                    else kinds[t] = UiTileKind.Picture;
                }
        }
    }

    /// <summary>
    /// A straight colour painted over a premultiplied one as the layer paints it: colour by source alpha plus the
    /// old colour by one minus it, alpha by one plus the old by one minus it, each product rounded to 8 bits.
    /// </summary>
    public static RlColor Over(RlColor source, RlColor under)
    {
        var keep = 255 - source.A;
        return new RlColor(
            Sum(Mul(source.R, source.A), Mul(under.R, keep)),
            Sum(Mul(source.G, source.A), Mul(under.G, keep)),
            Sum(Mul(source.B, source.A), Mul(under.B, keep)),
            Sum(source.A, Mul(under.A, keep)));
    }

    private static int Mul(int x, int y)
    {
        var t = x * y + 128;
        return (t + (t >> 8)) >> 8;
    }

    private static byte Sum(int a, int b) => (byte)Math.Min(255, a + b);
}
