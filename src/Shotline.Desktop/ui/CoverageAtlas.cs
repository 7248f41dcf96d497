// A font atlas holding only each pixel's coverage, one byte a pixel, read by the GL as white with that alpha.
// raylib's own atlas stores a constant white beside every coverage byte; a level's dozen text sizes then keep
// about 3 MB of white in memory for nothing. Uses raylib's glyph rasteriser and packer, and the GL's
// texture swizzle through the entry points raylib loaded.
using Raylib_cs;
using Shotline.Desktop.Rendering;
using static Raylib_cs.Raylib;

namespace Shotline.Desktop.UI;

/// <summary>Loads a TrueType face at one pixel size into a one-channel atlas.</summary>
internal static unsafe class CoverageAtlas
{
    /// <summary>Room around each glyph in the atlas, as raylib leaves it, so bilinear sampling never bleeds.</summary>
    private const int Padding = 4;

    private const int GlTexture2D = 0x0DE1, GlSwizzleR = 0x8E42, GlSwizzleG = 0x8E43, GlSwizzleB = 0x8E44, GlSwizzleA = 0x8E45;
    private const int GlOne = 1, GlRed = 0x1903;

    /// <summary>raylib's slot for glTexParameteri, filled when the window's GL context was made.</summary>
    private static readonly IntPtr* TexParameteriSlot = GlSlot.Find("glad_glTexParameteri");

    /// <summary>The font, or null when the face gives no glyphs or the GL cannot swizzle (the caller then uses raylib's own loader).</summary>
    public static Font? Load(byte[] face, int size, int[] codepoints)
    {
        if (TexParameteriSlot == null || *TexParameteriSlot == IntPtr.Zero) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = face)
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData(data, face.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var texture = atlas.Format == PixelFormat.UncompressedGrayAlpha ? UploadCoverage(atlas) : LoadTextureFromImage(atlas);
        UnloadImage(atlas);
        return new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>Uploads the alpha of a grey-and-alpha atlas as a one-channel texture sampled as (1, 1, 1, coverage).</summary>
    private static Texture2D UploadCoverage(Image atlas)
    {
        var pixels = atlas.Width * atlas.Height;
        var coverage = (byte*)MemAlloc((uint)pixels);
        var greyAlpha = (byte*)atlas.Data;
        for (var i = 0; i < pixels; i++) coverage[i] = greyAlpha[2 * i + 1];
        var texture = LoadTextureFromImage(new Image
        {
            Data = coverage,
            Width = atlas.Width,
            Height = atlas.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        });
        MemFree(coverage);
        var texParameteri = (delegate* unmanaged<int, int, int, void>)*TexParameteriSlot;
        Rlgl.EnableTexture(texture.Id);
        texParameteri(GlTexture2D, GlSwizzleR, GlOne);
        texParameteri(GlTexture2D, GlSwizzleG, GlOne);
        texParameteri(GlTexture2D, GlSwizzleB, GlOne);
        texParameteri(GlTexture2D, GlSwizzleA, GlRed);
        Rlgl.DisableTexture();
        return texture;
    }
}
