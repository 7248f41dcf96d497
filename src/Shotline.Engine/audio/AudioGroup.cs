namespace Shotline.Engine.Audio;

/// <summary>Which of the player's volume controls a source follows.</summary>
public enum AudioGroup
{
    /// <summary>Sound effects, voices and interface sounds (the default).</summary>
    Effects,

    /// <summary>Menu and level music.</summary>
    Music,
}
