using Shotline.Game.Audio;

namespace Shotline.Game.Weapons;

/// <summary>The stored sound switch as the weapons read it, by the one rule every component shares.</summary>
internal static class WeaponSound
{
    public static bool On => AudioSettings.SoundOn;
}
