namespace Shotline.Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite (or colour) stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size (the sprite's border), middle stretched.</summary>
    Sliced,

    /// <summary>Only the part given by <see cref="Image.fillAmount"/> and <see cref="Image.fillMethod"/>.</summary>
    Filled,
}
