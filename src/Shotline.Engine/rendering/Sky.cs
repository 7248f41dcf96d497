using System.Numerics;
using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>
/// A scene's sky, fog, ambient light and sun. The sky is drawn as a vertical gradient (bottom, horizon, top);
/// fog blends every surface towards <see cref="fogColor"/> with distance (exponential squared). The sun lights the
/// scene unless an enabled directional <see cref="Light"/> takes its place.
/// </summary>
public sealed class Sky
{
    /// <summary>Colour straight overhead.</summary>
    public Color top { get; set; } = new(0.33f, 0.53f, 0.84f);

    /// <summary>Colour at eye level.</summary>
    public Color horizon { get; set; } = new(0.76f, 0.83f, 0.9f);

    /// <summary>Colour straight below (seen only past the edge of the world).</summary>
    public Color bottom { get; set; } = new(0.45f, 0.47f, 0.5f);

    /// <summary>Colour distant surfaces fade to; the screen is cleared to it.</summary>
    public Color fogColor { get; set; } = new(0.74f, 0.8f, 0.86f);

    /// <summary>Density per metre of the exponential-squared fog; 0 turns fog off. 0.01 hides things at about 200 m.</summary>
    public float fogDensity { get; set; } = 0.008f;

    /// <summary>Light reaching every surface from all around.</summary>
    public Color ambient { get; set; } = new(0.38f, 0.4f, 0.45f);

    /// <summary>Direction the sunlight travels, in world space (pointing down from the sun); normalised when used.</summary>
    public Vector3 sunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));

    /// <summary>Colour of the sunlight, scaled by its intensity; a directional <see cref="Light"/> replaces it.</summary>
    public Color sunColor { get; set; } = new(1f, 0.96f, 0.88f);

    /// <summary>Multiplier of <see cref="sunColor"/>; 0 turns the sun off.</summary>
    public float sunIntensity { get; set; } = 1f;

    /// <summary>The sky colour seen along a view direction (the same gradient the renderer draws).</summary>
    public Color Sample(Vector3 direction)
    {
        var y = Mathf.NormalizeSafe(direction).Y;
        return y >= 0f ? Color.Lerp(horizon, top, MathF.Sqrt(y)) : Color.Lerp(horizon, bottom, MathF.Sqrt(-y));
    }
}
