using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Menu;

public class MenuNavigationTests
{
    [Fact]
    public void Keyboard_TakesThePlayer_FromTheMainPanel_ThroughAModeAndAnEpisode_IntoTheLevel()
    {
        using var run = MenuRun.Start();
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        run.Key(Key.Enter);                                    // START has the focus
        Assert.True(MenuRun.Shown("ModeSelectionPanel"));
        run.Key(Key.Enter);                                    // mode 1 has the focus
        Assert.True(MenuRun.Shown("LoadingScreen"));
        run.Host.StepSeconds(5.1f);
        Assert.True(MenuRun.Shown("EasyMedium_mode"));
        run.Key(Key.Enter);                                    // CONTINUE
        Assert.True(MenuRun.Shown("LevelSelectionPanel"));
        run.Key(Key.Enter);                                    // level 1
        Assert.Equal(0, run.Store.GetInt("LevelNo"));
        run.Host.StepSeconds(4.5f);
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Escape_StepsBack_PanelByPanel_AndOnTheMainPanel_AsksToExit()
    {
        using var run = MenuRun.Start();
        run.Press("StartButton");
        run.Key(Key.Escape);
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        run.Key(Key.Escape);
        Assert.True(MenuRun.Shown("ExitPanel"));
        run.Key(Key.Escape);
        Assert.False(MenuRun.Shown("ExitPanel"));
        Assert.True(MenuRun.Shown("MainMenuPanel"));
        Assert.False(Application.quitRequested);
    }

    [Fact]
    public void ExitYes_AsksTheHostToEndTheProgram()
    {
        using var run = MenuRun.Start();
        run.Press("ExitButton");
        run.Press("YesButton");
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void PauseHome_ReachesTheMenu_WithAFreePointer()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        Assert.True(TouchInput.pointerLocked);
        run.Host.Ui.Press("PauseButton");
        run.Host.Ui.Press("HomeButton");
        run.StepUntil(() => SceneManager.GetActiveScene().name == "MainMenu", 120);
        run.Host.Step();
        Assert.False(TouchInput.pointerLocked);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(MenuRun.Shown("MainMenuPanel"));
    }
}
