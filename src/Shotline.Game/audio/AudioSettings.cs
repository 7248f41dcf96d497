using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Audio;

/// <summary>
/// The player's sound settings as the components ask for them, read from the store at the moment a sound
/// would start, so a change takes effect with the next sound. For the switches only a stored 1 means on; an
/// absent key is on, and any other value (0, 2, -1) is off. The volumes are 0 to 1 and read 0 when absent.
/// </summary>
public static class AudioSettings
{
    /// <summary>Sound effects play ("Sound", on when absent).</summary>
    public static bool SoundOn => IsOn(SaveKeys.Sound);

    /// <summary>Menu and level music play ("Music", on when absent).</summary>
    public static bool MusicOn => IsOn(SaveKeys.Music);

    /// <summary>Music volume 0-1 ("musicSlider"); a stored value that is not a number reads 0, one outside 0-1 the nearest end.</summary>
    public static float MusicVolume => StoredNumbers.Float(SaveKeys.MusicSlider, 0f, 0f, 1f);

    /// <summary>Effects volume 0-1 ("soundSlider"), read like <see cref="MusicVolume"/>.</summary>
    public static float SoundVolume => StoredNumbers.Float(SaveKeys.SoundSlider, 0f, 0f, 1f);

    /// <summary>Stores the music volume ("musicSlider"); <see cref="MusicVolume"/> reads it back within 0-1.</summary>
    public static void SetMusicVolume(float volume) => Prefs.Current.SetFloat(SaveKeys.MusicSlider, volume);

    /// <summary>Stores the effects volume ("soundSlider").</summary>
    public static void SetSoundVolume(float volume) => Prefs.Current.SetFloat(SaveKeys.SoundSlider, volume);

    private static bool IsOn(string key) => Prefs.Current.GetInt(key, 1) == 1;
}
