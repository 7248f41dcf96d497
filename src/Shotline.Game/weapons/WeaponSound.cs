using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Weapons;

/// <summary>The stored sound switch as the weapons read it: only a stored 1 (or no value) means on.</summary>
internal static class WeaponSound
{
    public static bool On => Prefs.Current.GetInt(SaveKeys.Sound, 1) == 1;
}
