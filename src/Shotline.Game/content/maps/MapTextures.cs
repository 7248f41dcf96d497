using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Game.Content.Maps;

/// <summary>
/// The generated surface textures every map shares, made once per process. They are near-white so that a
/// material colour or a piece's vertex tint gives the hue and the texture adds only grain and relief.
/// </summary>
internal static class MapTextures
{
    private static readonly Lazy<Texture2D> ConcreteTexture = new(MakeConcrete);
    private static readonly Lazy<Texture2D> SandTexture = new(() => Named(Texture2D.Noise(64, 16, new Color(0.86f, 0.82f, 0.76f), Color.white, seed: 23), "Sand"));
    private static readonly Lazy<Texture2D> AsphaltTexture = new(() => Speckled(Texture2D.Noise(64, 12, new Color(0.78f, 0.78f, 0.80f), Color.white, seed: 5), 31, "Asphalt"));
    private static readonly Lazy<Texture2D> RustTexture = new(MakeRust);
    private static readonly Lazy<Texture2D> CorrugationTexture = new(() => Stripes(64, 8, 0.72f, "Corrugation"));
    private static readonly Lazy<Texture2D> PlanksTexture = new(MakePlanks);

    /// <summary>Cast slabs: faint grey blotches with a darker joint along two edges, one slab per tile.</summary>
    public static Texture2D Concrete => ConcreteTexture.Value;

    /// <summary>Fine warm grain for desert ground and sandbags.</summary>
    public static Texture2D Sand => SandTexture.Value;

    /// <summary>Noise with light and dark speckles, for wet yard paving.</summary>
    public static Texture2D Asphalt => AsphaltTexture.Value;

    /// <summary>Painted metal with orange-brown rust patches.</summary>
    public static Texture2D Rust => RustTexture.Value;

    /// <summary>Vertical ridges of container and shed walls: 8 ridges across one tile.</summary>
    public static Texture2D Corrugation => CorrugationTexture.Value;

    /// <summary>Horizontal boards with dark seams, for crates and catwalk decks.</summary>
    public static Texture2D Planks => PlanksTexture.Value;

    private static Texture2D Named(Texture2D texture, string name)
    {
        texture.name = name;
        return texture;
    }

    private static Texture2D Speckled(Texture2D texture, int seed, string name)
    {
        var random = new System.Random(seed);
        for (var i = 0; i < texture.width * texture.height / 12; i++)
        {
            var x = random.Next(texture.width);
            var y = random.Next(texture.height);
            texture.SetPixel(x, y, texture.GetPixel(x, y) * (random.Next(2) == 0 ? 0.7f : 1.08f));
        }
        return Named(texture, name);
    }

    private static Texture2D MakeConcrete()
    {
        var slab = Texture2D.Noise(64, 12, new Color(0.86f, 0.86f, 0.86f), Color.white, seed: 11);
        for (var i = 0; i < 64; i++)
        {
            slab.SetPixel(i, 0, new Color(0.62f, 0.62f, 0.62f));
            slab.SetPixel(0, i, new Color(0.62f, 0.62f, 0.62f));
        }
        return Speckled(slab, 13, "Concrete");
    }

    private static Texture2D MakeRust()
    {
        var patches = Texture2D.Noise(64, 6, Color.black, Color.white, seed: 47);
        var rust = new Color(0.78f, 0.50f, 0.34f);
        var pixels = new Color[64 * 64];
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
            {
                var t = Mathf.Clamp01((patches.GetPixel(x, y).r - 0.6f) * 3f);
                pixels[y * 64 + x] = Color.Lerp(new Color(0.95f, 0.95f, 0.95f), rust, t);
            }
        return new Texture2D(64, 64, pixels) { name = "Rust" };
    }

    private static Texture2D Stripes(int width, int ridges, float dark, string name)
    {
        var pixels = new Color[width * 4];
        for (var x = 0; x < width; x++)
        {
            var phase = x * ridges / (float)width % 1f;
            var k = phase < 0.5f ? 1f : dark + (1f - dark) * MathF.Abs(phase - 0.75f) * 4f;
            for (var y = 0; y < 4; y++) pixels[y * width + x] = new Color(k, k, k);
        }
        return new Texture2D(width, 4, pixels) { name = name };
    }

    private static Texture2D MakePlanks()
    {
        var grain = Texture2D.Noise(64, 10, new Color(0.84f, 0.84f, 0.84f), Color.white, seed: 3);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                if (y % 16 == 0) grain.SetPixel(x, y, new Color(0.55f, 0.55f, 0.55f));
        grain.name = "Planks";
        return grain;
    }
}
