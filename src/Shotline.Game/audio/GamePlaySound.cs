using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Game.Audio;

/// <summary>
/// The second level scene's music, effects and level-failed music, at the stored volume levels. The levels are
/// applied when it starts and each time it is shown; a music level of 0 silences the effects as well.
/// </summary>
public sealed class GamePlaySound : Behaviour
{
    public AudioSource? music;
    public AudioSource? sound;
    public AudioSource? levelFailed;

    protected override void OnEnable() => ApplyLevels();

    protected override void Start() => ApplyLevels();

    /// <summary>Starts the music and the effects source.</summary>
    public void BGSound()
    {
        music?.Play();
        sound?.Play();
    }

    /// <summary>Stops the music for the level-complete screen.</summary>
    public void StopLevelCompleteBGSound() => music?.Stop();

    /// <summary>Stops the music and, unless the music level is 0, plays the level-failed music.</summary>
    public void StopLevelFailedBGSound()
    {
        music?.Stop();
        if (AudioSettings.MusicVolume != 0f) levelFailed?.Play();
        else levelFailed?.Stop();
    }

    /// <summary>Plays the click while the effects level is above 0.</summary>
    public void Btn_Sounds()
    {
        if (AudioSettings.SoundVolume > 0f) sound?.Play();
    }

    private void ApplyLevels()
    {
        var m = AudioSettings.MusicVolume;
        var s = m > 0f ? AudioSettings.SoundVolume : 0f;
        if (music != null) music.volume = m > 0f ? m : 0f;
        if (sound != null) sound.volume = s;
    }
}
