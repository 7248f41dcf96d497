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
        MainMenuController.instance!.MusicToggleFunction();
        MainMenuController.instance.SoundToggleFunction();
        Assert.False(MenuMusic().isPlaying);

        SceneManager.LoadScene(FlowScenes.Gameplay);
        run.Host.Step(2);
        var levelSources = GameManager.instance!.GetComponents<AudioSource>();
        Assert.False(levelSources[0].isPlaying);
        GameManager.instance.BtnAction("pause");
        Assert.False(levelSources[1].isPlaying);

        SceneManager.LoadScene(FlowScenes.MainMenu);
        run.Host.Step(2);
        Assert.False(MenuMusic().isPlaying);
        MainMenuController.instance!.MusicToggleFunction();
        Assert.True(MenuMusic().isPlaying);

        SceneManager.LoadScene(FlowScenes.GamePlay);
        run.Host.Step(2);
        Assert.True(GameManager.instance!.GetComponents<AudioSource>()[0].isPlaying);
    }

    private static AudioSource MenuMusic() => MainMenuController.instance!.GetComponent<AudioSource>()!;
}
