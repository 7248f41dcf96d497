/*
 * Follows the objective card from typing its message to the confirmation that starts play. The
 * card types by frames, then freezes time and offers the start button. Confirming sets time
 * running, enables the player, starts the timer and schedules the first wave. The typing tests
 * drive ObjectivePanelController directly, while the others go through run.ConfirmObjective.
 */
using Shotline.Engine.Core;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

public class ObjectiveTests
{
    [Fact]
    public void Message_IsTypedOneCharacterPerFrame_ThenTheGameFreezesWithTheStartButton()
    {
        using var run = LevelRun.Start();
        var panel = ObjectivePanelController.instance!;
        // Stops the typing begun by the level itself, which would otherwise write into the same
        // text.
        panel.StopAllCoroutines();
        panel.ShowObjectivePanel("ABCD");
        // The first character appears within the call. Two frames add B and C, and the next two
        // add D and bring up the button.
        Assert.Equal("A", panel.ObjText!.text);
        run.Host.Step(2);
        Assert.Equal("ABC", panel.ObjText.text);
        Assert.False(LevelRun.Shown(panel.OkBtn));
        run.Host.Step(2);
        Assert.Equal("ABCD", panel.ObjText.text);
        Assert.True(LevelRun.Shown(panel.OkBtn));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void EmptyMessage_OffersTheStartButtonAtOnce()
    {
        using var run = LevelRun.Start();
        var panel = ObjectivePanelController.instance!;
        panel.StopAllCoroutines();
        panel.ShowObjectivePanel("");
        // No frame is stepped: with nothing to type, the button and the freeze come within the
        // call.
        Assert.True(LevelRun.Shown(panel.OkBtn));
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Confirm_EnablesThePlayer_StartsTheCountdown_AndAsksForTheFirstWave()
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, 2));
        Assert.False(run.Gm.Player!.activeSelf);
        Assert.False(run.Timer.isStart);

        run.ConfirmObjective();

        Assert.Equal(1f, Time.timeScale);
        Assert.True(run.Gm.Player.activeSelf);
        Assert.False(LevelRun.Shown(run.Gm.ObjectivesPanel));
        Assert.True(run.Timer.isStart);
        Assert.True(LevelRun.Shown(run.Timer.TimerObject));
        // Level 2 allows 130 s; the small margin covers time counted while confirming.
        Assert.InRange(run.Timer.GameTime, 129.9f, 130f);
        Assert.True(run.Gm.IsInvoking("SpawnEnemies"));
    }

    [Fact]
    public void ConfirmationSound_PlaysOn_AfterThePanelCarryingItsSourceCloses()
    {
        using var run = LevelRun.Start();
        // The recorder is created before the confirmation so that it is there when the sound
        // starts.
        using var output = new VoiceRecorder();

        run.ConfirmObjective();

        Assert.False(LevelRun.Shown(run.Gm.ObjectivesPanel));
        Assert.Contains("confirm", output.Playing);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void ObjectiveText_OfTheSelectedModeIsTheOnlyOneShown(int mode)
    {
        // The text follows SaveKeys.SelectedMode, whereas the map and sky follow
        // SaveKeys.ModeSelected.
        using var run = LevelRun.Start(values: (SaveKeys.SelectedMode, mode));
        var texts = run.Gm.ObjectivesPanel!.GetComponent<Objective>()!.objectiveText;
        for (var m = 0; m < texts.Length; m++) Assert.Equal(m == mode, texts[m].activeSelf);
    }
}
