/*
 * Checks the level countdown: its text, its fill image, and what happens when it runs out, the
 * level is completed or the game is paused. Tests confirm the objective first, as that starts the
 * timer, and some set GameTime directly to reach a moment without waiting.
 */
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

public class TimerTests
{
    [Theory]
    [InlineData(60f, "01:00")]
    [InlineData(59.99f, "00:59")]
    [InlineData(125.7f, "02:05")]
    [InlineData(0.4f, "00:00")]
    public void Display_ShowsWholeMinutesAndSeconds(float remaining, string shown)
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        // Pausing keeps the set time from being counted down in the step that refreshes the text.
        // Fractions are dropped, not rounded: 125.7 s is two minutes and 5.7 s, shown as 02:05.
        run.Gm.BtnAction("pause");
        run.Timer.GameTime = remaining;
        run.Host.Step();
        Assert.Equal(shown, run.Timer.TimerText!.text);
    }

    [Fact]
    public void Fill_ShowsTheShareOfTheLevelTimeLeft()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Host.StepSeconds(30f);
        var fill = run.Timer.TimeImage!.GetComponent<Shotline.Engine.UI.Image>()!;
        // Level 0 allows 120 s, so 30 s of play leaves 90 / 120 = 0.75.
        Assert.InRange(fill.fillAmount, 0.74f, 0.76f);
    }

    [Fact]
    public void TimeOut_FailsTheLevelOnce_InTheFrameTheTimeRunsOut()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Timer.GameTime = 0.05f;
        // While time is left the failed panel must stay hidden. The loop ends right after the
        // frame that uses up the time, so the panel must have opened in that same frame.
        while (run.Timer.GameTime > 0f)
        {
            Assert.False(LevelRun.Shown(run.Gm.MissionFailPanel));
            run.Host.Step();
        }
        Assert.True(LevelRun.Shown(run.Gm.MissionFailPanel));
        Assert.Equal("00:00", run.Timer.TimerText!.text);
        Assert.True(run.Timer.timeOver);
        // Two more seconds at zero must not fail the level again.
        run.Host.StepSeconds(2f);
        Assert.Equal(1, run.Analytics.Count("Level_fail"));
        Assert.Contains("Level_fail Level_N0=0", run.Analytics.Events);
    }

    [Fact]
    public void CompletingTheLevel_FreezesTheDisplay()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Host.StepSeconds(1f);
        run.Kill(run.Gm.LevelKillTotal);
        var shown = run.Timer.TimerText!.text;
        var left = run.Timer.GameTime;
        run.Host.StepSeconds(5f);
        Assert.Equal(shown, run.Timer.TimerText.text);
        // Compared exactly: not even one frame may be counted after the last kill.
        Assert.Equal(left, run.Timer.GameTime);
    }

    [Fact]
    public void Pause_StopsTheCountdown()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Gm.BtnAction("pause");
        var left = run.Timer.GameTime;
        // Frames still run during the pause, but with the time scale at 0 they take nothing off
        // the countdown.
        run.Host.StepSeconds(3f);
        Assert.Equal(left, run.Timer.GameTime);
    }
}
