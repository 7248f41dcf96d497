using System.Numerics;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// One gun of the roster: what the shop shows (name, price) and what the level's gun object is given
/// (behaviour, magazine and reserve, the shot's figures, clip lengths in seconds, sounds by name, model and poses).
/// Positions are in the gun camera's frame, metres, +Z into the screen.
/// </summary>
public sealed record GunSpec(
    string Name,
    int Price,
    GunFamily Family,
    int ClipSize,
    int Reserve,
    float Damage,
    float Force,
    float Range,
    int Pellets,
    float SpreadNormal,
    float SpreadAim,
    float Recoil,
    float FireClip,
    float ActionClip,
    float ReloadClip,
    string FireSound,
    string ActionSound,
    GunModelKind Model,
    Vector3 HipPosition,
    Vector3 AimPosition)
{
    /// <summary>Seconds between two shots with the trigger held.</summary>
    public float ShotInterval => Family == GunFamily.Blaster ? FireClip + ActionClip : FireClip / FireClipSpeed;

    /// <summary>Playback speed of the fire clip of the guns without pump or bolt.</summary>
    public const float FireClipSpeed = 1.1f;
}
