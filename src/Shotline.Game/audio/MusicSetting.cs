using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Audio;

/// <summary>
/// The second menu's two volume sliders: each stores its level ("musicSlider", "soundSlider") and the sliders
/// and sources show the stored levels again. Bind the sliders' changes to <see cref="musicVolume"/> and <see cref="soundVolume"/>.
/// </summary>
public sealed class MusicSetting : Behaviour
{
    public Slider? musicSlider;
    public Slider? soundSlider;
    public AudioSource? music;
    public AudioSource? sound;

    protected override void Start() => UpdateUI();

    /// <summary>Shows the stored levels on the sliders and applies them to the sources.</summary>
    public void UpdateUI()
    {
        var m = AudioSettings.MusicVolume;
        var s = AudioSettings.SoundVolume;
        if (musicSlider != null) musicSlider.value = m;
        if (music != null) music.volume = m;
        if (soundSlider != null) soundSlider.value = s;
        if (sound != null) sound.volume = s;
    }

    /// <summary>The music slider moved to <paramref name="vol"/>.</summary>
    public void musicVolume(float vol)
    {
        AudioSettings.SetMusicVolume(vol);
        UpdateUI();
    }

    /// <summary>The effects slider moved to <paramref name="vol"/>.</summary>
    public void soundVolume(float vol)
    {
        AudioSettings.SetSoundVolume(vol);
        UpdateUI();
    }

    /// <summary>Plays the menu click through the scene's <see cref="MainMenuSound"/>.</summary>
    public void BtnSound() => GameObject.FindObjectOfType<MainMenuSound>()?.BtnSoundPlay();
}
