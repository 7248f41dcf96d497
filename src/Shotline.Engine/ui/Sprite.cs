using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;

namespace Shotline.Engine.UI;

/// <summary>
/// A picture for an <see cref="Image"/>: generated pixels (rows from the top) or a copy of a <see cref="Texture2D"/>,
/// drawn with bilinear filtering.
/// Shared shapes (<see cref="Circle"/>, <see cref="Ring"/>, <see cref="Star"/>, <see cref="Rounded"/>) are white with
/// soft edges, so an image's colour tints them. The pixels are read once when the sprite is first drawn.
/// </summary>
public sealed class Sprite
{
    private static Sprite? circle, ring, star, rounded;

    /// <param name="width">Width in pixels (at least 1).</param>
    /// <param name="height">Height in pixels (at least 1).</param>
    /// <param name="pixels">width x height colours, row by row from the top.</param>
    /// <param name="name">Name for logs.</param>
    public Sprite(int width, int height, Color[] pixels, string name = "Sprite")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A sprite is at least 1x1 pixels, not {width}x{height}.");
        if (pixels.Length != width * height)
            throw new ArgumentException($"A {width}x{height} sprite needs {width * height} pixels, not {pixels.Length}.", nameof(pixels));
        this.width = width;
        this.height = height;
        this.pixels = pixels;
        this.name = name;
    }

    /// <summary>Name for logs and debugging.</summary>
    public string name { get; }

    /// <summary>Pixels per row.</summary>
    public int width { get; }

    /// <summary>Number of rows.</summary>
    public int height { get; }

    /// <summary>The colours, row by row from the top.</summary>
    public Color[] pixels { get; }

    /// <summary>Border kept unstretched by <see cref="ImageType.Sliced"/> images: left, bottom, right, top, in sprite pixels.</summary>
    public Vector4 border { get; init; }

    /// <summary>A white disc.</summary>
    public static Sprite Circle => circle ??= SpriteShapes.Circle(128);

    /// <summary>A white ring, a sixth of its diameter thick (cross-hairs, radial timers).</summary>
    public static Sprite Ring => ring ??= SpriteShapes.Ring(128, 128f / 12f);

    /// <summary>A white five-pointed star.</summary>
    public static Sprite Star => star ??= SpriteShapes.Star(128, 5, 0.45f);

    /// <summary>A white rounded square with a 24-pixel corner radius, sliced so its corners keep their size.</summary>
    public static Sprite Rounded => rounded ??= SpriteShapes.Rounded(64, 24f);

    /// <summary>A sprite showing a generated texture (its pixels copied now; later edits of the texture are not seen).</summary>
    public static Sprite Create(Texture2D texture)
    {
        var bottomUp = texture.GetPixels();
        var topDown = new Color[bottomUp.Length];
        for (var row = 0; row < texture.height; row++)
            Array.Copy(bottomUp, row * texture.width, topDown, (texture.height - 1 - row) * texture.width, texture.width);
        return new Sprite(texture.width, texture.height, topDown, texture.name);
    }

    /// <summary>A white disc of <paramref name="size"/> pixels.</summary>
    public static Sprite CreateCircle(int size) => SpriteShapes.Circle(size);

    /// <summary>A white ring of <paramref name="size"/> pixels with a line <paramref name="thickness"/> pixels wide.</summary>
    public static Sprite CreateRing(int size, float thickness) => SpriteShapes.Ring(size, thickness);

    /// <summary>A white star with <paramref name="points"/> tips; <paramref name="innerRatio"/> is the inner radius over the outer.</summary>
    public static Sprite CreateStar(int size, int points = 5, float innerRatio = 0.45f) => SpriteShapes.Star(size, points, innerRatio);

    /// <summary>A white rounded square of <paramref name="size"/> pixels with corners of <paramref name="radius"/> pixels, sliced.</summary>
    public static Sprite CreateRounded(int size, float radius) => SpriteShapes.Rounded(size, radius);

    /// <inheritdoc/>
    public override string ToString() => $"{name} ({width}x{height})";
}
