using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.UI;

namespace Shotline.Game.Content.Services;

/// <summary>
/// The picture the share button sends: a 512 x 256 title card drawn here, the menu's dark background with a
/// sight ring and "SHOTLINE" in block letters of the house orange.
/// </summary>
public static class ShareImage
{
    public const int Width = 512;
    public const int Height = 256;

    private const int Cell = 8;  // pixels per letter dot

    // 5 x 7 dot letters, top row first.
    private static readonly Dictionary<char, string[]> Letters = new()
    {
        ['S'] = ["01111", "10000", "10000", "01110", "00001", "00001", "11110"],
        ['H'] = ["10001", "10001", "10001", "11111", "10001", "10001", "10001"],
        ['O'] = ["01110", "10001", "10001", "10001", "10001", "10001", "01110"],
        ['T'] = ["11111", "00100", "00100", "00100", "00100", "00100", "00100"],
        ['L'] = ["10000", "10000", "10000", "10000", "10000", "10000", "11111"],
        ['I'] = ["01110", "00100", "00100", "00100", "00100", "00100", "01110"],
        ['N'] = ["10001", "11001", "10101", "10011", "10001", "10001", "10001"],
        ['E'] = ["11111", "10000", "10000", "11110", "10000", "10000", "11111"],
    };

    public static Texture2D Create()
    {
        var pixels = new Color[Width * Height];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                pixels[y * Width + x] = Background(x, y);
        DrawWord(pixels, "SHOTLINE", top: 70);
        return new Texture2D(Width, Height, pixels) { name = "ShareImage" };
    }

    // The menu background, lighter towards the top, with a faint sight ring on the right.
    private static Color Background(int x, int y)
    {
        var colour = Color.Lerp(MenuLooks.Background, MenuLooks.Background * 1.8f, y / (float)Height);
        var dx = x - 450f;
        var dy = y - 128f;
        var distance = MathF.Sqrt(dx * dx + dy * dy);
        var onRing = MathF.Abs(distance - 50f) < 3f || (MathF.Abs(dx) < 2f && MathF.Abs(dy) < 64f) || (MathF.Abs(dy) < 2f && MathF.Abs(dx) < 52f);
        return onRing ? Color.Lerp(colour, Palette.Danger, 0.6f) : colour;
    }

    private static void DrawWord(Color[] pixels, string word, int top)
    {
        var left = 24;
        foreach (var letter in word)
        {
            var rows = Letters[letter];
            for (var row = 0; row < rows.Length; row++)
                for (var column = 0; column < rows[row].Length; column++)
                    if (rows[row][column] == '1') Dot(pixels, left + column * Cell, top + row * Cell);
            left += 6 * Cell - 2;
        }
    }

    // Texture rows run from the bottom, so a dot at "top" pixels from the top sits at Height - 1 - top.
    private static void Dot(Color[] pixels, int x0, int top)
    {
        for (var dy = 0; dy < Cell - 1; dy++)
            for (var dx = 0; dx < Cell - 1; dx++)
            {
                var x = x0 + dx;
                var y = Height - 1 - (top + dy);
                if (x < Width && y >= 0) pixels[y * Width + x] = Palette.Primary;
            }
    }
}
