using Shotline.Engine.Audio;

namespace Shotline.Game.Player;

/// <summary>
/// One kind of ground and the step loops heard on it. Ground is told by the surface tag of the collider under
/// the feet, or by the name of the material it is drawn with, which wins over the tag (sand is drawn as sand
/// but tagged as concrete).
/// </summary>
public sealed class StepSurface
{
    /// <summary>Surface tag of the ground's object ("concrete", "wood", ...); null matches no tag.</summary>
    public string? tag;

    /// <summary>Name of the ground's material; null matches no material.</summary>
    public string? material;

    /// <summary>The loops played at each pace on this ground.</summary>
    public AudioClip? walkloop, runloop, crouchloop;
}
