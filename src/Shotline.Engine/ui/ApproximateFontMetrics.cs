namespace Shotline.Engine.UI;

/// <summary>
/// Advance widths close to a humanist sans-serif (about DejaVu Sans), by character class, for headless runs.
/// Within a few per cent of the real font on ordinary text.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    /// <inheritdoc/>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var c in text) ems += Advance(c);
        return ems * fontSize * (bold ? 1.1f : 1f);
    }

    /// <inheritdoc/>
    public float LineHeight(float fontSize, bool bold) => fontSize * 1.17f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'j' or 'l' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.28f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' or '-' => 0.39f,
        'm' or 'w' or 'M' or 'W' or '@' => 0.90f,
        >= 'A' and <= 'Z' => 0.70f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.60f,
    };
}
