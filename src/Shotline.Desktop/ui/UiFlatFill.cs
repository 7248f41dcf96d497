using Shotline.Engine.UI;
using RlColor = Raylib_cs.Color;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>
/// A graphic painted as one colour over its rectangle (a plain or rounded image without a sprite): inside it,
/// away from rounded corners, every pixel of the layer gets the same colour. Plain data, no drawing.
/// </summary>
internal readonly record struct UiFlatFill(Rect Rect, float Radius, RlColor Color)
{
    /// <summary>Room past a rounded corner's radius kept out of flat tiles, in pixels.</summary>
    private const float CornerMargin = 1f;

    /// <summary>The flat fill <paramref name="key"/> paints, or null when it paints anything else (text, sprites, fills, rings, turned graphics).</summary>
    public static UiFlatFill? For(in UiPaintKey key)
    {
        if (key.Graphic is not Image || key.Rotated || key.Asset != null || (ImageType)(key.Flags & 0xF) == ImageType.Filled) return null;
        return new UiFlatFill(key.Rect, key.B * key.Scale, UiColors.ToRaylib(key.Color));
    }

    /// <summary>Whether every pixel of <paramref name="tile"/> is painted by this fill, and in its colour alone.</summary>
    public bool Covers(Rect tile)
    {
        if (tile.x < Rect.x || tile.y < Rect.y || tile.xMax > Rect.xMax || tile.yMax > Rect.yMax) return false;
        // ImagePainter rounds corners above half a pixel, with a radius of at most half the shorter side.
        if (Radius <= 0.5f) return true;
        var corner = MathF.Min(Radius, 0.5f * MathF.Min(Rect.width, Rect.height)) + CornerMargin;
        var nearLeft = tile.x < Rect.x + corner;
        var nearRight = tile.xMax > Rect.xMax - corner;
        var nearTop = tile.y < Rect.y + corner;
        var nearBottom = tile.yMax > Rect.yMax - corner;
        return !((nearLeft || nearRight) && (nearTop || nearBottom));
    }
}
