namespace Shotline.Engine.UI;

/// <summary>
/// Glyph measurements the UI lays text out with (line breaks, alignment, preferred sizes), in UI pixels.
/// The engine starts with <see cref="ApproximateFontMetrics"/>; the desktop renderer installs the real font's
/// measurements in <see cref="FontMetrics.current"/> once the font is loaded.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Advance width of <paramref name="text"/> (one line) at <paramref name="fontSize"/> UI pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance from one line's top to the next line's top at <paramref name="fontSize"/> UI pixels.</summary>
    float LineHeight(float fontSize, bool bold);
}
