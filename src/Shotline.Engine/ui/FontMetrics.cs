namespace Shotline.Engine.UI;

/// <summary>The font measurements in use; survives engine resets (the font outlives scenes).</summary>
public static class FontMetrics
{
    private static IFontMetrics metrics = new ApproximateFontMetrics();

    /// <summary>The measurements text layout uses; the desktop installs the real font's, tests keep the estimate.</summary>
    public static IFontMetrics current
    {
        get => metrics;
        set => metrics = value ?? throw new ArgumentNullException(nameof(value), "Assign an ApproximateFontMetrics to go back to the built-in estimate.");
    }
}
