using Shotline.Engine.Audio;
using Shotline.Engine.Core;

namespace Shotline.Game.Audio;

/// <summary>The second menu's music and click sources; its buttons find this component and ask it for the click.</summary>
public sealed class MainMenuSound : Behaviour
{
    public AudioSource? music;
    public AudioSource? sound;

    /// <summary>Plays the menu click while the effects level is above 0.</summary>
    public void BtnSoundPlay()
    {
        if (AudioSettings.SoundVolume > 0f) sound?.Play();
    }
}
