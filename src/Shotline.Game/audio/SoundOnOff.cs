using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Game.Audio;

/// <summary>
/// A pair of sound buttons, one shown at a time: on plays the sources and stores both levels as 0.6, off pauses
/// them and stores 0. Every start switches sound on, so both levels are 0.6 again whenever this component starts.
/// </summary>
public sealed class SoundOnOff : Behaviour
{
    /// <summary>The level both volumes get when sound is switched on.</summary>
    public const float OnLevel = 0.6f;

    public AudioSource? music;
    public AudioSource? sound;
    public GameObject? SoundOn;
    public GameObject? SoundOff;

    protected override void Start() => SoundON();

    /// <summary>Switches sound on.</summary>
    public void SoundON()
    {
        music?.Play();
        sound?.Play();
        SoundOn?.SetActive(true);
        SoundOff?.SetActive(false);
        AudioSettings.SetMusicVolume(OnLevel);
        AudioSettings.SetSoundVolume(OnLevel);
    }

    /// <summary>Switches sound off.</summary>
    public void SoundOFF()
    {
        music?.Pause();
        sound?.Pause();
        SoundOff?.SetActive(true);
        SoundOn?.SetActive(false);
        AudioSettings.SetMusicVolume(0f);
        AudioSettings.SetSoundVolume(0f);
    }
}
