/*
 * Starts a level with one switch preset in the store and checks whether the matching audio source
 * plays. Both tests share the table of stored values and the With helper, and read the sources
 * from the level controller's object.
 */
using Shotline.Engine.Audio;
using Shotline.Engine.Store;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Audio;

/// <summary>Only a stored 1 switches music or effects on; an absent key is on; any other value is off.</summary>
public class SoundSwitchTests
{
    public static TheoryData<int?, bool> Switches => new()
    {
        { null, true },
        { 1, true },
        { 0, false },
        { 2, false },
        { -1, false },
    };

    [Theory, MemberData(nameof(Switches))]
    public void LevelMusic_StartsOnlyWhileMusicIsOn(int? stored, bool plays)
    {
        using var run = LevelRun.Start(store: With(SaveKeys.Music, stored));
        // The sources are told apart by component order: index 0 carries the music and index 1 the
        // button click.
        Assert.Equal(plays, Sources(run)[0].isPlaying);
    }

    [Theory, MemberData(nameof(Switches))]
    public void ButtonClick_SoundsOnlyWhileSoundIsOn(int? stored, bool plays)
    {
        using var run = LevelRun.Start(store: With(SaveKeys.Sound, stored));
        run.Gm.BtnAction("pause");
        Assert.Equal(plays, Sources(run)[1].isPlaying);
    }

    private static AudioSource[] Sources(LevelRun run) => run.Gm.GetComponents<AudioSource>();

    private static Prefs With(string key, int? value)
    {
        var store = Prefs.InMemory();
        // A null leaves the key out altogether, which is the case that must count as on.
        if (value is { } v) store.SetInt(key, v);
        return store;
    }
}
