using Shotline.Engine.Core;

namespace Shotline.Engine.UI;

/// <summary>How a text block looks: size in UI pixels, weight, colour and its place in the rectangle.</summary>
/// <param name="fontSize">Height of the font in UI pixels (drawn at least <see cref="Text.minimumFontSize"/>).</param>
/// <param name="bold">Bold face.</param>
/// <param name="color">Text colour.</param>
/// <param name="alignment">Where the block sits in its rectangle.</param>
public readonly record struct TextLook(int fontSize, bool bold, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
{
    /// <summary>24 pixels, regular, white, centred: the look of an unstyled text.</summary>
    public static readonly TextLook Plain = new(24, false, Color.white);

    /// <summary>Applies the look to a text.</summary>
    public void ApplyTo(Text text)
    {
        text.fontSize = fontSize;
        text.bold = bold;
        text.color = color;
        text.alignment = alignment;
    }
}
