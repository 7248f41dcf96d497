/*
 * Checks a small menu with a play and a quit button, reached from a running level. LevelRun starts
 * the level; the tests leave it through the pause menu or load "MainMenu" directly, then press
 * buttons or keys and read the active scene and Application.quitRequested.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.UI;
using Shotline.Game.Content;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Menu;

public class StandInMenuTests
{
    [Fact]
    public void PauseHome_ReachesTheMenu_WithAFreePointer_AndPlayStartsTheStoredLevel()
    {
        // LevelNo counts from zero, so the stored 4 must appear as LEVEL 5 in the menu text.
        using var run = LevelRun.Start(values: [("ModeSelected", 2), ("LevelNo", 4)]);
        run.ConfirmObjective();
        Assert.True(TouchInput.pointerLocked);
        run.Host.Ui.Press("PauseButton");
        run.Host.Ui.Press("HomeButton");
        run.StepUntil(() => SceneManager.GetActiveScene().name == "MainMenu", 120);
        Assert.False(TouchInput.pointerLocked);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("CONTAINERS  -  LEVEL 5", GameObject.Find("NextLevel")!.GetComponent<Text>()!.text);

        run.Host.Ui.Press("PlayButton");
        // The scene is checked after a step, once the load that the button asked for has been
        // carried out.
        run.Host.Step();
        Assert.Equal("Gameplay", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Quit_AsksTheHostToEndTheProgram()
    {
        using var run = LevelRun.Start();
        SceneManager.LoadScene("MainMenu");
        run.Host.Step();
        run.Host.Ui.Press("QuitButton");
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void Enter_OnTheFocusedQuit_Quits_InsteadOfStartingALevel()
    {
        using var run = LevelRun.Start();
        SceneManager.LoadScene("MainMenu");
        run.Host.Step();
        // The two Downs bring the focus to Quit. Enter must then act on the focused button and not
        // start a level, hence the check that the scene is still the menu.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Enter })
        {
            run.Host.Input.PressKey(key);
            run.Host.Step(2);
        }

        Assert.True(Application.quitRequested);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Executable_StartsInTheLevel()
    {
        var catalog = GameScenes.Create();
        Assert.True(catalog.TryGet(GameScenes.StartScene, out var start));
        Assert.Equal("Gameplay", start.Name);
        Assert.All(new[] { "MainMenu", "GamePlay", "Sandbox" }, name => Assert.True(catalog.Contains(name)));
    }
}
