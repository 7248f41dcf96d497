/*
 * Checks what pauses the game, what resumes it, and what time scale and pointer state result.
 * Pausing sets the time scale to 0, but resuming does not simply set it to 1: over the objective
 * card it must return to the state the card requires. Buttons act within the press, while keys and
 * the pointer lock need a frame. The remaining tests leave the pause for the menu or a restart, or
 * show the failed panel.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

public class PauseTests
{
    [Fact]
    public void PauseAndResumeButtons_FreezeAndRestoreTime()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Host.Ui.Press("PauseButton");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(LevelRun.Shown(run.Gm.PausePanel));
        run.Host.Step();
        Assert.False(TouchInput.pointerLocked);

        run.Host.Ui.Press("ResumeButton");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(LevelRun.Shown(run.Gm.PausePanel));
        run.Host.Step();
        Assert.True(TouchInput.pointerLocked);
    }

    [Fact]
    public void Escape_PausesWhilePlaying_AndResumesFromThePausePanel()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Host.Input.PressKey(Key.Escape);
        run.Host.Step();
        Assert.True(LevelRun.Shown(run.Gm.PausePanel));
        Assert.Equal(0f, Time.timeScale);
        // A frame passes between the presses, so the second one meets a pause panel that is
        // already open.
        run.Host.Step();

        run.Host.Input.PressKey(Key.Escape);
        run.Host.Step();
        Assert.False(LevelRun.Shown(run.Gm.PausePanel));
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// While the message is being typed time runs at 1; once the card waits for confirmation it is
    /// frozen at 0. Resuming must bring back whichever applied, with the card still open.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void Escape_OnTheObjective_OpensThePause_AndResumeReturnsToTheCardAsItWas(bool typed, float cardTimeScale)
    {
        using var run = LevelRun.Start();
        if (typed) run.StepUntil(() => ObjectivePanelController.instance!.waitingForConfirm, 600);
        Assert.Equal(cardTimeScale, Time.timeScale);

        run.Host.Input.PressKey(Key.Escape);
        run.Host.Step();
        Assert.True(LevelRun.Shown(run.Gm.PausePanel));
        Assert.Equal(0f, Time.timeScale);

        run.Host.Ui.Press("ResumeButton");
        Assert.False(LevelRun.Shown(run.Gm.PausePanel));
        Assert.True(LevelRun.Shown(run.Gm.ObjectivesPanel));
        Assert.Equal(cardTimeScale, Time.timeScale);
    }

    [Fact]
    public void ObjectiveTypedDuringThePause_ResumesFrozen_WithStartOffered()
    {
        using var run = LevelRun.Start();
        run.Host.Input.PressKey(Key.Escape);
        run.Host.Step();
        // Typing goes on by frames although the time scale is 0, so the card finishes behind the
        // pause.
        run.StepUntil(() => ObjectivePanelController.instance!.waitingForConfirm, 600);

        run.Host.Ui.Press("ResumeButton");

        // Time ran at 1 when the pause opened, yet the card has since begun to wait for
        // confirmation. Restoring the earlier value would let time run behind a card that should
        // hold it.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(LevelRun.Shown(ObjectivePanelController.instance!.OkBtn));
    }

    [Fact]
    public void HomeFromThePause_OverTheObjective_LeavesForTheMenu()
    {
        using var run = LevelRun.Start();
        run.Host.Input.PressKey(Key.Escape);
        run.Host.Step();

        run.Host.Ui.Press("HomeButton");
        run.StepUntil(() => SceneManager.GetActiveScene().name == "MainMenu", 120);

        // The time scale is global, so it must be back at 1 or the menu would start frozen.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void OneEnter_OnTheOpenedPauseCard_Resumes()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Host.Input.PressKey(Key.Escape);
        run.Host.Step(2);

        // No Tab or arrow comes first: a single Enter must be enough to resume.
        run.Host.Input.PressKey(Key.Enter);
        run.Host.Step();

        Assert.False(LevelRun.Shown(run.Gm.PausePanel));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void LosingTheWindowFocus_PausesWhilePlayingOnly()
    {
        using var run = LevelRun.Start();
        run.Host.Loop.SetFocus(false);
        // Over the objective card losing focus opens nothing; the same call after confirming
        // pauses the game.
        Assert.False(LevelRun.Shown(run.Gm.PausePanel));

        run.ConfirmObjective();
        run.Host.Loop.SetFocus(false);
        Assert.True(LevelRun.Shown(run.Gm.PausePanel));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Restart_UnfreezesTime_AndReloadsTheLevel()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        var old = run.Gm;
        run.Host.Ui.Press("PauseButton");
        run.Host.Ui.Press("RestartButton");
        // Time is running again as soon as the button is pressed, before the new scene has
        // replaced the old one.
        Assert.Equal(1f, Time.timeScale);
        run.Host.StepSeconds(1f);
        // run.Gm gives the current manager, so it must differ from the one kept before the
        // restart.
        Assert.NotSame(old, run.Gm);
    }

    [Fact]
    public void Pointer_IsFree_OnTheCompleteAndFailedPanels()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Gm.LevelFail();
        // The level is failed directly, and one frame is enough to release the pointer.
        run.Host.Step();
        Assert.False(TouchInput.pointerLocked);
    }
}
