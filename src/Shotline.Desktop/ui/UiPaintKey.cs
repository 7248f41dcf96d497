using System.Numerics;
using Shotline.Engine.UI;
using Image = Shotline.Engine.UI.Image;
using Rect = Shotline.Engine.UI.Rect;
using Color = Shotline.Engine.Core.Color;

namespace Shotline.Desktop.UI;

/// <summary>
/// Everything that decides how one graphic looks on screen this frame. Two equal keys paint the same pixels,
/// so the cached UI layer is repainted only where keys differ from the last frame's. A null graphic stands for
/// the focus ring.
/// </summary>
internal readonly record struct UiPaintKey(
    Graphic? Graphic, Rect Rect, float Scale, Quaternion Rotation, Color Color, object? Asset,
    float A, float B, int Flags, Color Shadow)
{
    public static UiPaintKey For(Image image, Rect rect, float scale, Quaternion rotation) => new(
        image, rect, scale, rotation, Painted(image.drawColor), image.sprite, image.fillAmount, image.cornerRadius,
        (int)image.type | (int)image.fillMethod << 4 | image.fillOrigin << 8 | (image.fillClockwise ? 1 << 12 : 0) | (image.preserveAspect ? 1 << 13 : 0),
        default);

    public static UiPaintKey For(Text text, Rect rect, float scale, Quaternion rotation, bool caretShown) => new(
        text, rect, scale, rotation, Painted(text.drawColor), text.text, text.renderedFontSize, text.lineSpacing,
        (int)text.alignment | (text.bold ? 1 << 8 : 0) | (text.wrap ? 1 << 9 : 0) | (caretShown ? 1 << 10 : 0),
        Painted(text.shadowColor));

    public static UiPaintKey FocusRing(Rect ring, float scale, float radius, Color color) =>
        new(null, ring, scale, Quaternion.Identity, Painted(color), null, radius, 0f, 0, default);

    /// <summary>
    /// A colour as the layer paints it, in 8-bit channels, and every invisible colour as one: a fade that moves
    /// by less than a step, or a transparent tint that keeps changing, leaves the pixels and so the key alone.
    /// </summary>
    public static Color Painted(Color color)
    {
        var c = UiColors.ToRaylib(color);
        return c.A == 0 ? default : new Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
    }

    /// <summary>Turned by its own or a parent's rotation: painted pixels may leave the rectangle anywhere.</summary>
    public bool Rotated => Rotation != Quaternion.Identity;
}
