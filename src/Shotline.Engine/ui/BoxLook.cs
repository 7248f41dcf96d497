using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>How a filled rectangle looks: its colour, rounded corners in UI pixels and an optional sprite.</summary>
/// <param name="color">Fill colour (a sprite is multiplied by it).</param>
/// <param name="cornerRadius">Radius of rounded corners in UI pixels; 0 draws square corners.</param>
/// <param name="sprite">A picture instead of a plain rectangle; null for none.</param>
public readonly record struct BoxLook(Color color, float cornerRadius = 0f, Sprite? sprite = null)
{
    /// <summary>Plain white, square corners: the look of an unstyled widget.</summary>
    public static readonly BoxLook Plain = new(Color.white);

    /// <summary>Nothing drawn (an invisible surface that may still catch the pointer).</summary>
    public static readonly BoxLook Clear = new(Color.clear);

    /// <summary>Applies the look to an image.</summary>
    public void ApplyTo(Image image)
    {
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.sprite = sprite;
    }
}
