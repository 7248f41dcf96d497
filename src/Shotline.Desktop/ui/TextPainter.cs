using System.Numerics;
using Raylib_cs;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Rect = Shotline.Engine.UI.Rect;

namespace Shotline.Desktop.UI;

/// <summary>
/// Draws one <see cref="Text"/>: lines broken by the engine's layout in UI pixels, then each line measured and
/// placed in window pixels with the atlas of the exact pixel size, at whole-pixel positions (crisp glyphs).
/// </summary>
internal sealed class TextPainter(UiFonts fonts)
{
    private readonly List<TextLine> lines = new();

    /// <summary>Paints the text (and the caret after it when <paramref name="caret"/>); returns the window area painted.</summary>
    internal Rect Draw(Text text, Rect r, float scale, bool caret)
    {
        var color = UiColors.ToRaylib(text.drawColor);
        if (color.A == 0 || (text.text.Length == 0 && !caret)) return default;
        var uiSize = text.renderedFontSize;
        var pixels = Math.Max(1, (int)MathF.Round(uiSize * scale));
        var font = fonts.Get(text.bold, pixels);
        var maxWidth = text.wrap ? r.width / scale : float.PositiveInfinity;
        TextLayout.Break(text.text, uiSize, text.bold, maxWidth, lines);
        var lineHeight = FontMetrics.current.LineHeight(pixels, text.bold) * text.lineSpacing;
        var (h, v) = Split(text.alignment);
        var y = r.y + (r.height - lines.Count * lineHeight) * v;
        var shadow = UiColors.ToRaylib(text.shadowColor);
        var end = new Vector2(r.x, y);
        var shadowOffset = MathF.Max(1f, MathF.Round(2f * scale));
        var painted = default(Rect);
        foreach (var line in lines)
        {
            var width = Raylib.MeasureTextEx(font, line.text, pixels, 0f).X;
            var at = new Vector2(MathF.Round(r.x + (r.width - width) * h), MathF.Round(y));
            if (shadow.A > 0) Raylib.DrawTextEx(font, line.text, at + new Vector2(shadowOffset), pixels, 0f, shadow);
            Raylib.DrawTextEx(font, line.text, at, pixels, 0f, color);
            painted = RectMath.Union(painted, new Rect(at.X, at.Y, width, MathF.Max(lineHeight, pixels)));
            end = new Vector2(at.X + width, at.Y);
            y += lineHeight;
        }
        if (caret)
        {
            var bar = new Rect(end.X + 2f * scale, end.Y + pixels * 0.1f, MathF.Max(2f, 2f * scale), pixels);
            Raylib.DrawRectangleRec(new Rectangle(bar.x, bar.y, bar.width, bar.height), color);
            painted = RectMath.Union(painted, bar);
        }
        // Glyphs may reach a little past their advance (italic overhang, antialiasing) and the shadow lies below-right.
        return RectMath.Grow(painted, shadowOffset + 2f + pixels * 0.1f);
    }

    /// <summary>Horizontal and vertical placement of an anchor as fractions (0 left/top, 1 right/bottom).</summary>
    private static (float h, float v) Split(TextAnchor a)
    {
        var index = (int)a;
        return ((index % 3) * 0.5f, (index / 3) * 0.5f);
    }
}
