using System.Globalization;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.Audio;

/// <summary>
/// A settings panel's music slider, music button and automatic-fire button. The slider sets the music source's
/// volume and the button switches the source on or off for as long as the scene lasts; neither is stored.
/// </summary>
public sealed class SoundsControl : Behaviour
{
    public AudioSource? music;
    public Slider? musicslider;

    protected override void Start() => music = GetComponent<AudioSource>();

    /// <summary>The music slider moved: the music source takes its value as volume.</summary>
    public void SliderMusic()
    {
        if (musicslider == null) return;
        var v = musicslider.value;
        Log.Info("music Value:" + v.ToString(CultureInfo.InvariantCulture));
        if (music != null) music.volume = v;
    }

    /// <summary>Switches the music source off, or on again.</summary>
    public void ToggleMusic()
    {
        if (music != null) music.enabled = !music.enabled;
    }

    /// <summary>Flips the stored "AutoShoot" between 0 and 1 (absent counts as 0); any other stored value is left alone.</summary>
    public void AutoHeadShot()
    {
        var store = Prefs.Current;
        var current = store.GetInt(SaveKeys.AutoShoot, 0);
        if (current == 1) store.SetInt(SaveKeys.AutoShoot, 0);
        else if (current == 0) store.SetInt(SaveKeys.AutoShoot, 1);
    }
}
