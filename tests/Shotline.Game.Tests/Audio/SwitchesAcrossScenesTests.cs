/*
 * Walks one run from the menu to the level, back to the menu and into a level again, checking
 * after each change of scene that the sound and music switches still hold. The steps build on each
 * other, so their order matters.
 */
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Game.Flow;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Menu;

namespace Shotline.Game.Tests.Audio;

/// <summary>The menu's sound and music switches are kept in the store, so the level and the next menu follow them.</summary>
public class SwitchesAcrossScenesTests
{
    [Fact]
    public void SwitchedOffInTheMenu_TheLevelIsSilent_AndTheMenuStaysSilentOnReturn()
    {
        using var run = MenuRun.Start();
        Assert.True(MenuMusic().isPlaying);
        run.Press("SettingsButton");
        run.Press("MusicSwitch");
        run.Press("SoundSwitch");
        Assert.False(MenuMusic().isPlaying);

        SceneManager.LoadScene(FlowScenes.Gameplay);
        // The new scene gets two frames before its controller and sources are read.
        run.Host.Step(2);
        var levelSources = GameManager.instance!.GetComponents<AudioSource>();
        Assert.False(levelSources[0].isPlaying);
        GameManager.instance.BtnAction("pause");
        Assert.False(levelSources[1].isPlaying);

        GameManager.instance.BtnAction("home");
        run.Host.StepSeconds(1f);
        Assert.Equal(FlowScenes.MainMenu, SceneManager.GetActiveScene().name);
        Assert.False(MenuMusic().isPlaying);
        run.Press("SettingsButton");
        // One press has to bring the music back, which shows that the returned menu took the
        // switch over as off.
        run.Press("MusicSwitch");
        Assert.True(MenuMusic().isPlaying);

        SceneManager.LoadScene(FlowScenes.GamePlay);
        run.Host.Step(2);
        Assert.True(GameManager.instance!.GetComponents<AudioSource>()[0].isPlaying);
    }

    /// <summary>
    /// Looked up on each call, because the menu after the return need not have the same controller
    /// as before.
    /// </summary>
    private static AudioSource MenuMusic() => MainMenuController.instance!.GetComponent<AudioSource>()!;
}
