namespace Shotline.Engine.UI;

/// <summary>The font measurements in use; survives engine resets (the font outlives scenes).</summary>
public static class FontMetrics
{
    private static IFontMetrics metrics = new ApproximateFontMetrics();

    public static IFontMetrics current
    {
        get => metrics;
        set => metrics = value ?? throw new ArgumentNullException(nameof(value), "Assign an ApproximateFontMetrics to go back to the built-in estimate.");
    }
}
