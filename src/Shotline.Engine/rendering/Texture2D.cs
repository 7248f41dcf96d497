using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum FilterMode
{
    /// <summary>The nearest pixel: hard, blocky edges.</summary>
    Point,

    /// <summary>A blend of the four nearest pixels: smooth.</summary>
    Bilinear,
}

/// <summary>
/// A generated picture: <see cref="width"/> x <see cref="height"/> colours, row 0 at the bottom. It repeats
/// across surfaces. Uploaded when first drawn; <see cref="Apply"/> after editing pixels uploads it again.
/// </summary>
public sealed class Texture2D
{
    private readonly Color[] pixels;

    /// <summary>A texture over the given pixels, which it keeps (not a copy).</summary>
    /// <param name="width">Pixels per row, at least 1.</param>
    /// <param name="height">Rows, at least 1.</param>
    /// <param name="pixels">Row by row from the bottom, <paramref name="width"/> colours per row.</param>
    public Texture2D(int width, int height, Color[] pixels)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A texture is at least 1 x 1 pixel, not {width} x {height}.");
        if (pixels.Length != width * height)
            throw new ArgumentException($"A {width} x {height} texture needs {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    /// <summary>Name for logs and debugging.</summary>
    public string name { get; set; } = "Texture";

    /// <summary>Pixels per row.</summary>
    public int width { get; }

    /// <summary>Number of rows.</summary>
    public int height { get; }

    /// <summary>How the texture is sampled between pixels; bilinear unless set.</summary>
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Grows with every <see cref="Apply"/>, so the renderer knows to upload again.</summary>
    public int version { get; private set; }

    /// <summary>The colour at column <paramref name="x"/>, row <paramref name="y"/> (from the bottom); throws outside the texture.</summary>
    public Color GetPixel(int x, int y) => pixels[Index(x, y)];

    /// <summary>Changes one pixel; call <see cref="Apply"/> afterwards so the picture on screen follows.</summary>
    public void SetPixel(int x, int y, Color color) => pixels[Index(x, y)] = color;

    /// <summary>A copy of every pixel, row by row from the bottom.</summary>
    public Color[] GetPixels() => (Color[])pixels.Clone();

    internal ReadOnlySpan<Color> Pixels => pixels;

    /// <summary>Marks edited pixels for upload.</summary>
    public void Apply() => version++;

    /// <summary>A checkerboard of <paramref name="cells"/> x <paramref name="cells"/> squares.</summary>
    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        cells = Math.Max(1, cells);
        var p = new Color[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                p[y * size + x] = ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b;
        return new Texture2D(size, size, p) { name = "Checker" };
    }

    /// <summary>
    /// Smooth value noise blended between two colours; <paramref name="scale"/> is the number of noise cells across
    /// the texture. The same seed gives the same picture, and it tiles seamlessly.
    /// </summary>
    public static Texture2D Noise(int size, float scale, Color a, Color b, int seed = 0)
    {
        var cells = Math.Max(1, (int)MathF.Round(scale));
        var lattice = new float[cells * cells];
        var random = new System.Random(seed);
        for (var i = 0; i < lattice.Length; i++) lattice[i] = (float)random.NextDouble();
        var p = new Color[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var fine = SampleTiled(lattice, cells, x * cells / (float)size, y * cells / (float)size);
                var coarse = SampleTiled(lattice, cells, x * cells / (float)size * 0.5f + 0.37f, y * cells / (float)size * 0.5f + 0.61f);
                p[y * size + x] = Color.Lerp(a, b, fine * 0.6f + coarse * 0.4f);
            }
        return new Texture2D(size, size, p) { name = "Noise" };
    }

    private static float SampleTiled(float[] lattice, int cells, float u, float v)
    {
        var x0 = (int)MathF.Floor(u);
        var y0 = (int)MathF.Floor(v);
        var fx = Smooth(u - x0);
        var fy = Smooth(v - y0);
        float At(int x, int y) => lattice[(((y % cells) + cells) % cells) * cells + (((x % cells) + cells) % cells)];
        var top = Mathf.LerpUnclamped(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = Mathf.LerpUnclamped(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Mathf.LerpUnclamped(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside the {width} x {height} texture.");
        return y * width + x;
    }
}
