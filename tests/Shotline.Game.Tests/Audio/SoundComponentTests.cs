/*
 * Puts one small sound component at a time on an object in a headless host and checks what it does
 * to its audio sources and to the stored settings. The build callback passed to
 * AudioComponentFixture.Start creates and wires the component, and captured locals carry it out to
 * the assertions. The fixture fills the store before the host starts and steps one frame, so the
 * components have read their settings by the time a test acts. Prefs.Current then serves to change
 * settings or to see what was written.
 */
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Audio;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Audio;

/// <summary>The small sound components: the effects switch on show, the music button and slider, the volume sliders and the on/off buttons.</summary>
public class SoundComponentTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void SoundController_PlaysItsSourceOnShow_OnlyWhileSoundIsOn(int? sound, bool plays)
    {
        AudioSource? source = null;
        GameObject? holder = null;
        using var host = AudioComponentFixture.Start(h =>
        {
            holder = h;
            source = h.AddComponent<AudioSource>();
            source.clip = AudioClip.Create("tone", new float[44100]);
            // With no number the whole list is null, so the key is absent from the store, which
            // differs from a stored 0.
            h.AddComponent<SoundController>();
        }, ints: sound is { } s ? [(SaveKeys.Sound, s)] : null);
        Assert.Equal(plays, source!.isPlaying);
        // The opposite switch goes in: a stored 2 was silent, so 1 is written and the next showing
        // must play; an absent key played, so 0 is written and the next showing must be silent.
        Prefs.Current.SetInt(SaveKeys.Sound, plays ? 0 : 1); // read again at the next showing
        holder!.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(!plays, source.isPlaying);
    }

    [Fact]
    public void SoundsControl_ToggleMusicTwice_RestoresTheSource_AndStoresNothing()
    {
        SoundsControl? control = null;
        AudioSource? music = null;
        using var host = AudioComponentFixture.Start(h =>
        {
            music = h.AddComponent<AudioSource>();
            control = h.AddComponent<SoundsControl>();
        });
        control!.ToggleMusic();
        // The toggle works through the source's enabled flag, so a second call has only to set it
        // again; the absent key below shows that the choice is not kept in the store.
        Assert.False(music!.enabled);
        control.ToggleMusic();
        Assert.True(music.enabled);
        Assert.False(Prefs.Current.HasKey(SaveKeys.Music));
    }

    [Fact]
    public void SoundsControl_TheSliderSetsTheMusicVolume()
    {
        SoundsControl? control = null;
        using var host = AudioComponentFixture.Start(h =>
        {
            // Nothing here assigns control.music, yet the last assertion reads it: the component
            // has to find the source on its own object, which is why that source is added first.
            h.AddComponent<AudioSource>();
            control = h.AddComponent<SoundsControl>();
            control.musicslider = UiBuilder.Slider(UiBuilder.Canvas().transform, "MusicSlider", UiAnchor.Center, default, new(200, 20));
        });
        control!.musicslider!.value = 0.35f;
        // The slider was built without an onChange handler, so the new value is passed on by
        // calling SliderMusic by hand.
        control.SliderMusic();
        Assert.Equal(0.35f, control.music!.volume);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    public void SoundsControl_AutoHeadShot_FlipsOnlyZeroAndOne(int? stored, int after)
    {
        SoundsControl? control = null;
        using var host = AudioComponentFixture.Start(h => control = h.AddComponent<SoundsControl>(),
            ints: stored is { } s ? [(SaveKeys.AutoShoot, s)] : null);
        control!.AutoHeadShot();
        // The fallback of -99 matches no expected result, so a key that was never written fails
        // the test. From an absent key the call must store 1, while a stored 5 must stay as it is.
        Assert.Equal(after, Prefs.Current.GetInt(SaveKeys.AutoShoot, -99));
    }

    [Fact]
    public void MusicSetting_ShowsTheStoredLevels_AndASliderMoveStoresAndAppliesIt()
    {
        MusicSetting? setting = null;
        using var host = AudioComponentFixture.Start(h =>
        {
            var canvas = UiBuilder.Canvas().transform;
            setting = h.AddComponent<MusicSetting>();
            setting.music = AudioComponentFixture.Source(h, "Music");
            setting.sound = AudioComponentFixture.Source(h, "Sound");
            // The onChange handlers connect the sliders to the component, so the SetSlider calls
            // below reach musicVolume and soundVolume the way a drag would. They read the captured
            // variable when they run, by which time it is set.
            setting.musicSlider = UiBuilder.Slider(canvas, "musicSlider", UiAnchor.Center, default, new(200, 20), onChange: v => setting.musicVolume(v));
            setting.soundSlider = UiBuilder.Slider(canvas, "soundSlider", UiAnchor.Center, new(0, -40), new(200, 20), onChange: v => setting.soundVolume(v));
        }, floats: [(SaveKeys.MusicSlider, 0.25f), (SaveKeys.SoundSlider, 0.75f)]);
        Assert.Equal(0.25f, setting!.musicSlider!.value);
        Assert.Equal(0.75f, setting.sound!.volume);

        host.Ui.SetSlider("musicSlider", 0.4f);
        Assert.Equal(0.4f, Prefs.Current.GetFloat(SaveKeys.MusicSlider, 0f));
        Assert.Equal(0.4f, setting.music!.volume);
        host.Ui.SetSlider("soundSlider", 0f);
        Assert.Equal(0f, setting.sound.volume);
        // The fallback is 1 so that an absent key cannot pass for a stored 0; the music check
        // above uses 0 against 0.4 for the same reason.
        Assert.Equal(0f, Prefs.Current.GetFloat(SaveKeys.SoundSlider, 1f));
    }

    [Fact]
    public void SoundOnOff_EveryStartResetsBothLevels_AndOffPausesAndStoresZero()
    {
        SoundOnOff? buttons = null;
        using var host = AudioComponentFixture.Start(h =>
        {
            buttons = h.AddComponent<SoundOnOff>();
            buttons.music = AudioComponentFixture.Source(h, "Music");
            buttons.sound = AudioComponentFixture.Source(h, "Sound");
            buttons.SoundOn = new GameObject("SoundOn");
            buttons.SoundOff = new GameObject("SoundOff");
        }, floats: [(SaveKeys.MusicSlider, 0.2f), (SaveKeys.SoundSlider, 0.2f)]);
        // Both levels went in as 0.2 and must come out as 0.6, so starting the component
        // overwrites what was stored rather than filling in missing values.
        Assert.Equal(0.6f, Prefs.Current.GetFloat(SaveKeys.MusicSlider, 0f));
        Assert.Equal(0.6f, Prefs.Current.GetFloat(SaveKeys.SoundSlider, 0f));
        Assert.True(buttons!.music!.isPlaying);
        Assert.False(buttons.SoundOff!.activeSelf);

        // SoundOFF is the method and SoundOff the object it shows; the two names differ only in
        // case.
        buttons.SoundOFF();
        Assert.False(buttons.music.isPlaying);
        Assert.True(buttons.SoundOff.activeSelf);
        Assert.False(buttons.SoundOn!.activeSelf);
        Assert.Equal(0f, Prefs.Current.GetFloat(SaveKeys.MusicSlider, 1f));
        Assert.Equal(0f, Prefs.Current.GetFloat(SaveKeys.SoundSlider, 1f));
    }

    [Theory]
    [InlineData(null, false)] // a fresh install: the second menu's clicks stay silent
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    public void MainMenuSound_ClicksOnlyAboveLevelZero(float? level, bool plays)
    {
        MainMenuSound? menu = null;
        using var host = AudioComponentFixture.Start(h =>
        {
            menu = h.AddComponent<MainMenuSound>();
            // The component's only source is set here and the level comes from the store: with
            // null no key is written, and the click must then stay silent just as it does for a
            // stored 0.
            menu.sound = AudioComponentFixture.Source(h, "Click");
        }, floats: level is { } l ? [(SaveKeys.SoundSlider, l)] : null);
        menu!.BtnSoundPlay();
        Assert.Equal(plays, menu.sound!.isPlaying);
    }
}
