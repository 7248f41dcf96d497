/*
 * Checks that a level ends only once: whichever of failure and completion comes first, the other
 * must add no event, panel or payout. The tests drive GameManager directly; Kill reports deaths
 * through CountDead, without any enemy being hit.
 */
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Regression;

public class LevelEndOnceTests
{
    [Fact]
    public void DeathAfterTheTimeOut_DoesNotFailTheLevelAgain()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        // Less than one frame of about 0.017 s is left, so the next step runs the clock out and
        // fails the level; the LevelFail call after it is the second failure.
        run.Timer.GameTime = 0.01f;
        run.Host.Step();
        run.Gm.LevelFail();
        Assert.Equal(1, run.Analytics.Count("Level_fail"));
    }

    [Fact]
    public void FailingACompletedLevel_ChangesNothing()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Kill(run.Gm.LevelKillTotal);
        run.Gm.LevelFail();
        run.Host.StepSeconds(3f);
        Assert.False(LevelRun.Shown(run.Gm.MissionFailPanel));
        Assert.True(LevelRun.Shown(run.Gm.MissionCompPanel));
        Assert.Equal(0, run.Analytics.Count("Level_fail"));
    }

    [Fact]
    public void KillsAfterTheLevelFailed_DoNotCompleteIt()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Gm.LevelFail();
        run.Kill(run.Gm.LevelKillTotal);
        run.Host.StepSeconds(3f);
        Assert.False(run.Gm.levelDone);
        Assert.False(LevelRun.Shown(run.Gm.MissionCompPanel));
        Assert.Equal(0, run.Host.Store.GetInt(SaveKeys.TotalCash));
    }

    [Fact]
    public void ASecondCompletion_CreditsTheCoinsOnce()
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, 0)); // 5 kills
        run.ConfirmObjective();
        run.Kill(5);
        // A sixth death after the five that won the level. A second payout would bring the balance
        // to 1000 instead of 500.
        run.Gm.CountDead(false);
        run.Host.StepSeconds(3f);
        Assert.Equal(500, run.Host.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal(1, run.Analytics.Count("Level_complete"));
    }
}
