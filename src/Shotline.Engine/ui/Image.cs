namespace Shotline.Engine.UI;

/// <summary>
/// A coloured rectangle or a sprite. With <see cref="ImageType.Filled"/> only <see cref="fillAmount"/> of it is
/// drawn, growing horizontally, vertically or round the centre (bars, timers, cooldown rings).
/// </summary>
public class Image : Graphic
{
    private float fill = 1f;

    /// <summary>The picture; null draws a plain rectangle in <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Drawn whole or filled by an amount; <see cref="ImageType.Simple"/> unless set.</summary>
    public ImageType type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows with its fill amount; horizontal unless set.</summary>
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="FillMethod"/> for the values.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills run clockwise (true) or counter-clockwise.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>The drawn fraction, 0 to 1. Values outside are clamped; NaN reads as 0.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radius of rounded corners in UI pixels for a plain rectangle (0 = square corners).</summary>
    public float cornerRadius { get; set; }

    /// <summary>Keep the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect { get; set; }
}
