namespace Shotline.Engine.UI;

/// <summary>
/// How a filled <see cref="Image"/> grows with its fill amount. <see cref="Image.fillOrigin"/> picks the start:
/// horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public enum FillMethod
{
    /// <summary>Grows sideways from the origin edge.</summary>
    Horizontal,

    /// <summary>Grows up or down from the origin edge.</summary>
    Vertical,

    /// <summary>Sweeps round the centre from the origin side, in the direction <see cref="Image.fillClockwise"/> picks.</summary>
    Radial360,
}
