using Raylib_cs;
using Shotline.Engine.UI;

namespace Shotline.Desktop.UI;

/// <summary>The engine's text measurements taken from the loaded UI font at the asked size.</summary>
internal sealed class RaylibFontMetrics(UiFonts fonts) : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty || fontSize <= 0f) return 0f;
        var size = Math.Max(1, (int)MathF.Round(fontSize));
        var font = fonts.Get(bold, size);
        return Raylib.MeasureTextEx(font, text.ToString(), size, 0f).X * fontSize / size;
    }

    public float LineHeight(float fontSize, bool bold) => fontSize * 1.17f;
}
