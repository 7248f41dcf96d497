using Shotline.Engine.Core;

namespace Shotline.Engine.Rendering;

/// <summary>Kinds of light.</summary>
public enum LightType
{
    /// <summary>Parallel light travelling along the object's +Z (the sun, the moon).</summary>
    Directional,

    /// <summary>Light from the object's position fading to nothing at <see cref="Light.range"/>.</summary>
    Point,
}

/// <summary>A light source. The first enabled directional light replaces the sky's sun; point lights add to it.</summary>
public sealed class Light : Behaviour
{
    /// <summary>Directional or point; a point light unless set.</summary>
    public LightType type { get; set; } = LightType.Point;

    /// <summary>Colour of the light, scaled by <see cref="intensity"/>.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Multiplier of <see cref="color"/>; 0 is off.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>Distance in metres at which a point light's contribution reaches zero.</summary>
    public float range { get; set; } = 10f;

    /// <inheritdoc/>
    protected override void OnEnable() => RenderWorld.Lights.Add(this);
    /// <inheritdoc/>
    protected override void OnDisable() => RenderWorld.Lights.Remove(this);
}
