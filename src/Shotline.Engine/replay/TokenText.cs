using System.Globalization;
using System.Text;

namespace Shotline.Engine.Replay;

/// <summary>
/// Names and typed text inside a recording's lines: percent-escaped UTF-8 (RFC 3986 unreserved characters stay
/// as they are), so a value never holds a space, an '=' or a line break and every line splits on spaces.
/// </summary>
internal static class TokenText
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Escape(string text) => Uri.EscapeDataString(text);

    /// <summary>The text <paramref name="escaped"/> stands for; <see cref="FormatException"/> for a broken escape or bytes that are not UTF-8.</summary>
    public static string Unescape(string escaped)
    {
        var bytes = new List<byte>(escaped.Length);
        for (var i = 0; i < escaped.Length; i++)
        {
            var c = escaped[i];
            if (c == '%')
            {
                if (i + 2 >= escaped.Length || !byte.TryParse(escaped.AsSpan(i + 1, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var b))
                    throw new FormatException($"'{escaped}' holds a '%' that is not followed by two hex digits");
                bytes.Add(b);
                i += 2;
            }
            else if (c is > ' ' and <= '~') bytes.Add((byte)c);
            else throw new FormatException($"'{escaped}' holds a character that should have been escaped");
        }
        try
        {
            return StrictUtf8.GetString(bytes.ToArray());
        }
        catch (DecoderFallbackException)
        {
            throw new FormatException($"'{escaped}' is not escaped UTF-8 text");
        }
    }
}
