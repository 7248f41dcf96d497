using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Audio;

/// <summary>
/// The player's sound switches as the components ask for them. Each is read from the store at the moment a
/// sound would start, so a change takes effect with the next sound. Only a stored 1 means on; an absent key
/// is on, and any other value (0, 2, -1) is off.
/// </summary>
public static class AudioSettings
{
    /// <summary>Sound effects play ("Sound", on when absent).</summary>
    public static bool SoundOn => IsOn(SaveKeys.Sound);

    /// <summary>Menu and level music play ("Music", on when absent).</summary>
    public static bool MusicOn => IsOn(SaveKeys.Music);

    private static bool IsOn(string key) => Prefs.Current.GetInt(key, 1) == 1;
}
