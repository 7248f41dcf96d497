using Raylib_cs;
using Shotline.Engine.UI;
using EngineColor = Shotline.Engine.Core.Color;

namespace Shotline.Desktop.UI;

/// <summary>GPU textures of the UI's sprites, uploaded the first time each sprite is drawn and kept until released or disposed.</summary>
internal sealed class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    internal Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var texture)) return texture;
        texture = Upload(sprite.width, sprite.height, sprite.pixels);
        textures[sprite] = texture;
        return texture;
    }

    /// <summary>Unloads the textures of sprites not in <paramref name="used"/>; they upload again if drawn later. Returns how many.</summary>
    internal int ReleaseExcept(HashSet<Sprite> used)
    {
        var unused = textures.Keys.Where(s => !used.Contains(s)).ToList();
        foreach (var sprite in unused)
        {
            Raylib.UnloadTexture(textures[sprite]);
            textures.Remove(sprite);
        }
        return unused.Count;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }

    private static unsafe Texture2D Upload(int width, int height, EngineColor[] pixels)
    {
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = UiColors.ToRaylib(pixels[i]);
            bytes[i * 4] = c.R;
            bytes[i * 4 + 1] = c.G;
            bytes[i * 4 + 2] = c.B;
            bytes[i * 4 + 3] = c.A;
        }
        fixed (byte* data = bytes)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
