using System.Reflection;
using Raylib_cs;
using Shotline.Engine.Core;

namespace Shotline.Desktop.UI;

/// <summary>
/// The UI's two faces (DejaVu Sans and Sans Bold, embedded TTFs), rasterised on demand at each whole pixel size
/// the UI asks for, so every size is drawn 1:1 from its own atlas with bilinear filtering: crisp at any window
/// size. Needs the raylib window (GL context). Falls back to raylib's built-in font, with a log line, when a
/// face cannot be loaded.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    /// <summary>Largest atlas built; bigger text is scaled up from it.</summary>
    internal const int MaxAtlasSize = 160;

    // Latin-1 plus the punctuation and symbols the menus use.
    private const string ExtraGlyphs = "€–—‘’“”•…×✓✗★☆←→↑↓▶■●";

    private readonly byte[]?[] faces = new byte[]?[2];
    /// <summary>Frames an unused atlas is kept (window resizes would otherwise pile up atlases of every size passed).</summary>
    private const int KeepFrames = 180;

    private readonly Dictionary<(bool bold, int size), (Font font, int lastUsed)> atlases = new();
    private int frame;
    private readonly int[] codepoints;

    internal UiFonts()
    {
        faces[0] = ReadResource("Shotline.Fonts.DejaVuSans.ttf");
        faces[1] = ReadResource("Shotline.Fonts.DejaVuSans-Bold.ttf");
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        foreach (var c in ExtraGlyphs) list.Add(c);
        codepoints = list.ToArray();
    }

    /// <summary>The atlas for a face at a pixel size (clamped to 1..<see cref="MaxAtlasSize"/>).</summary>
    internal Font Get(bool bold, int pixelSize)
    {
        var size = Math.Clamp(pixelSize, 1, MaxAtlasSize);
        var font = atlases.TryGetValue((bold, size), out var entry) ? entry.font : Load(bold, size);
        atlases[(bold, size)] = (font, frame);
        return font;
    }

    /// <summary>Ends a drawn frame: atlases unused for a while are unloaded.</summary>
    internal void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (key, entry) in atlases.ToArray())
            if (frame - entry.lastUsed > KeepFrames)
            {
                Unload(entry.font);
                atlases.Remove(key);
            }
    }

    public void Dispose()
    {
        foreach (var entry in atlases.Values) Unload(entry.font);
        atlases.Clear();
    }

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    private Font Load(bool bold, int size)
    {
        var data = faces[bold ? 1 : 0];
        if (data != null)
        {
            var font = CoverageAtlas.Load(data, size, codepoints) ?? Raylib.LoadFontFromMemory(".ttf", data, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                FreeGlyphImages(font);
                return font;
            }
        }
        Log.Warning($"UI font ({(bold ? "bold" : "regular")}, {size} px) could not be loaded; using the built-in pixel font.");
        return Raylib.GetFontDefault();
    }

    /// <summary>
    /// Frees the per-glyph bitmaps raylib keeps beside the atlas: text is drawn from the atlas and measured
    /// from the advances, so the bitmaps would only hold a second copy of every glyph in memory.
    /// </summary>
    private static unsafe void FreeGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static byte[]? ReadResource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name);
        if (stream == null)
        {
            Log.Warning($"UI font resource '{name}' is missing from the executable.");
            return null;
        }
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
