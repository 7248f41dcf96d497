using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>The active scene's sky, fog and ambient light, as one static surface.</summary>
public static class RenderSettings
{
    /// <summary>The active scene's <see cref="Sky"/>; setting it replaces the sky of the active scene.</summary>
    public static Sky skybox
    {
        get => SceneManager.GetActiveScene().sky;
        set => SceneManager.GetActiveScene().sky = value ?? throw new ArgumentNullException(nameof(value), "A scene always has a sky.");
    }

    /// <summary>Whether fog is drawn (density above 0).</summary>
    public static bool fog => skybox.fogDensity > 0f;

    /// <summary>Colour the fog fades distant surfaces to (the active scene's sky's).</summary>
    public static Color fogColor
    {
        get => skybox.fogColor;
        set => skybox.fogColor = value;
    }

    /// <summary>Fog density per metre (exponential squared).</summary>
    public static float fogDensity
    {
        get => skybox.fogDensity;
        set => skybox.fogDensity = Math.Max(0f, value);
    }

    /// <summary>Light reaching every surface from all around (the active scene's sky's ambient).</summary>
    public static Color ambientLight
    {
        get => skybox.ambient;
        set => skybox.ambient = value;
    }
}
