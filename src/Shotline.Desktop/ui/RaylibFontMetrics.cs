using System.Text;
using Raylib_cs;
using Shotline.Engine.UI;

namespace Shotline.Desktop.UI;

/// <summary>The engine's text measurements taken from the loaded UI font at the asked size.</summary>
internal sealed class RaylibFontMetrics(UiFonts fonts) : IFontMetrics
{
    /// <summary>Longest text, in UTF-8 bytes, encoded on the stack; longer ones take a heap buffer.</summary>
    private const int StackBytes = 1024;

    public unsafe float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty || fontSize <= 0f) return 0f;
        var size = Math.Max(1, (int)MathF.Round(fontSize));
        var font = fonts.Get(bold, size);
        // raylib measures a NUL-terminated UTF-8 string. Encoding the span straight into a buffer keeps the
        // measuring that text layout does at every repaint free of garbage.
        var length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        var utf8 = length <= StackBytes ? stackalloc byte[length] : new byte[length];
        utf8[Encoding.UTF8.GetBytes(text, utf8)] = 0;
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, size, 0f).X * fontSize / size;
    }

    public float LineHeight(float fontSize, bool bold) => fontSize * 1.17f;
}
