/*
 * Runs GamePlaySound in a headless host whose in-memory store holds a chosen music and sound
 * level, then checks the volume and playing state of its sources. Each test gets the component and
 * its host from the private Start helper, calls the component's methods directly and owns the
 * host, which it disposes at the end. Changes made through Prefs.Current are expected to reach the
 * component only when its object is shown again.
 */
using Shotline.Engine.Store;
using Shotline.Game.Audio;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Audio;

/// <summary>The level sound component: the stored levels on start and show, a music level of 0 silencing the effects, and the level-end music.</summary>
public class GamePlaySoundTests
{
    [Theory]
    [InlineData(0.8f, 0.3f, 0.8f, 0.3f)]
    [InlineData(0f, 0.7f, 0f, 0f)]       // no music level: the effects are silent as well
    [InlineData(0.05f, 0f, 0.05f, 0f)]
    public void TheStoredLevels_AreAppliedWhenItStarts(float music, float sound, float musicVolume, float soundVolume)
    {
        using var host = Start(music, sound, out var levels);
        Assert.Equal(musicVolume, levels.music!.volume);
        Assert.Equal(soundVolume, levels.sound!.volume);
    }

    [Fact]
    public void ALevelChangedElsewhere_ArrivesWhenItIsShownAgain()
    {
        using var host = Start(0.8f, 0.3f, out var levels);
        Prefs.Current.SetFloat(SaveKeys.MusicSlider, 0.4f);
        // The write alone must leave the source at 0.8; switching the object off and on is what
        // makes the component read the store again.
        Assert.Equal(0.8f, levels.music!.volume);
        levels.gameObject.SetActive(false);
        levels.gameObject.SetActive(true);
        Assert.Equal(0.4f, levels.music.volume);
    }

    [Fact]
    public void WithMusicAtZero_TheClickStillPlays_AtTheVolumeZeroJustSet()
    {
        using var host = Start(0f, 0.7f, out var levels);
        levels.Btn_Sounds();
        // Playing and audible are separate here: the source runs, but the stored 0.7 has given way
        // to volume 0 because the music level is 0.
        Assert.True(levels.sound!.isPlaying);
        Assert.Equal(0f, levels.sound.volume);
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0f, false)]
    public void LevelFailed_StopsTheMusic_AndPlaysItsOwnUnlessTheMusicLevelIsZero(float music, bool failedPlays)
    {
        using var host = Start(music, 0.5f, out var levels);
        levels.BGSound();
        levels.StopLevelFailedBGSound();
        Assert.False(levels.music!.isPlaying);
        Assert.Equal(failedPlays, levels.levelFailed!.isPlaying);
    }

    [Fact]
    public void LevelComplete_StopsTheMusicOnly()
    {
        using var host = Start(0.5f, 0.5f, out var levels);
        levels.BGSound();
        levels.StopLevelCompleteBGSound();
        Assert.False(levels.music!.isPlaying);
        Assert.True(levels.sound!.isPlaying);
    }

    private static Engine.Hosting.HeadlessHost Start(float music, float sound, out GamePlaySound levels)
    {
        // A lambda cannot capture an out parameter, so the component passes through this local and
        // is handed over after the build callback has run.
        GamePlaySound? built = null;
        var host = AudioComponentFixture.Start(h =>
        {
            // The holder stays inactive until the three sources are assigned, so the component's
            // start and show code first runs with its fields filled.
            h.SetActive(false);
            built = h.AddComponent<GamePlaySound>();
            built.music = AudioComponentFixture.Source(h, "Music");
            built.sound = AudioComponentFixture.Source(h, "Sound");
            built.levelFailed = AudioComponentFixture.Source(h, "LevelFailed");
            h.SetActive(true);
        }, floats: [(SaveKeys.MusicSlider, music), (SaveKeys.SoundSlider, sound)]);
        levels = built!;
        return host;
    }
}
