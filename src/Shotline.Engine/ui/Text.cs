using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>
/// A block of text in one sans-serif family, laid out inside its rectangle: lines break at '\n' and, with
/// <see cref="wrap"/>, at spaces to fit the width; <see cref="alignment"/> places the block. Sizes are UI pixels
/// of the reference frame and never drawn below <see cref="minimumFontSize"/>, so text stays legible.
/// </summary>
public class Text : Graphic
{
    /// <summary>The smallest size text is drawn at, in UI pixels.</summary>
    public const int minimumFontSize = 16;

    private string textField = "";

    /// <summary>An empty text that lets the pointer through to what lies under it.</summary>
    public Text() => raycastTarget = false;

    /// <summary>The text shown; null reads as empty.</summary>
    public string text
    {
        get => textField;
        set => textField = value ?? "";
    }

    /// <summary>Height of the font in UI pixels.</summary>
    public int fontSize { get; set; } = 24;

    /// <summary>Bold face (titles, figures).</summary>
    public bool bold { get; set; }

    /// <summary>Where the lines sit in the rectangle; upper left unless set.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Break long lines at spaces to fit the rectangle's width.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Line advance as a multiple of the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>A drop shadow drawn under the text (clear = none), offset two UI pixels down-right.</summary>
    public Color shadowColor { get; set; } = Color.clear;

    /// <summary>The size actually drawn: <see cref="fontSize"/> raised to <see cref="minimumFontSize"/>.</summary>
    public int renderedFontSize => Math.Max(minimumFontSize, fontSize);

    /// <summary>Width of the widest line without wrapping, in UI pixels.</summary>
    public float preferredWidth => TextLayout.Break(text, renderedFontSize, bold, float.PositiveInfinity).Max(l => l.width);

    /// <summary>Height of the block when wrapped to the current width, in UI pixels.</summary>
    public float preferredHeight
    {
        get
        {
            var width = wrap ? rectTransform.GetScreenRect().width : float.PositiveInfinity;
            var lines = TextLayout.Break(text, renderedFontSize, bold, width).Count;
            return lines * FontMetrics.current.LineHeight(renderedFontSize, bold) * lineSpacing;
        }
    }
}
