namespace Shotline.Engine.UI;

/// <summary>How a <see cref="Canvas"/> maps its 1280x720 reference frame to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>Scale by the smaller of the two ratios: the whole reference frame always fits, the other side grows.</summary>
    Fit,

    /// <summary>Scale by the height ratio: 720 reference pixels are always the window's height; the width follows the window.</summary>
    MatchHeight,
}
