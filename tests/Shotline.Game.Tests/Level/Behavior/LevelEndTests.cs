/*
 * Covers how a level ends: by reaching the kill total, or by declining the offer. A test starts a
 * run, confirms the objective and reports kills through run.Kill; the last kill sets levelDone,
 * and the panel, coins and star bonuses follow on a timed sequence. Tests of that sequence
 * therefore step the host by exact amounts. Two wave tests instead set the spawn count by hand to
 * see whether a kill schedules SpawnEnemies.
 */
using Shotline.Engine.Core;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

public class LevelEndTests
{
    /// <summary>
    /// Steps 10 s in all, which covers the sequence only when counted from the last kill, so call
    /// it right after run.Kill.
    /// </summary>
    private static void FinishRoutine(LevelRun run) => run.Host.StepSeconds(CompleteSeconds);

    // 2.5 s to the panel, 3 s before the bonuses, four one-second count-ups, and a little slack.
    private const float CompleteSeconds = 2.5f + 3f + 4f + 0.5f;

    [Fact]
    public void ReachingTheKillTotal_ShowsTheCompletePanel_AndCreditsTheCoins()
    {
        using var run = LevelRun.Start(values: [(SaveKeys.LevelNo, 5), (SaveKeys.TotalCash, 50)]); // 10 kills, 2 head shots
        run.ConfirmObjective();
        run.Kill(10, headShots: 2);

        Assert.True(run.Gm.levelDone);
        // The total adds head shots to kills: 10 + 2 = 12.
        Assert.Equal("12", run.Gm.Total!.text);
        Assert.Equal("1400", run.Gm.EarnedCoins!.text);
        // The coin figure is already set, but the stored cash stays at 50 until the panel opens.
        // Stopping at 2.4 s and again at 2.6 s brackets the 2.5 s delay, after which 50 + 1400 =
        // 1450 is stored.
        run.Host.StepSeconds(2.4f);
        Assert.False(LevelRun.Shown(run.Gm.MissionCompPanel));
        Assert.Equal(50, run.Host.Store.GetInt(SaveKeys.TotalCash));
        run.Host.StepSeconds(0.2f);
        Assert.True(LevelRun.Shown(run.Gm.MissionCompPanel));
        Assert.Equal(1450, run.Host.Store.GetInt(SaveKeys.TotalCash));
    }

    /// <summary>
    /// Level 5 asks for two head shots, so one head shot loses the second star, and 1000 extra
    /// seconds lose the third. A lost bonus reads X in red and adds nothing, so the total is 500 +
    /// 100 = 600 instead of 700.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, new[] { true, true, true }, new[] { "500", "100", "100" }, "700")]
    [InlineData(1, 0f, new[] { true, false, true }, new[] { "500", "X", "100" }, "600")]
    [InlineData(2, 1000f, new[] { true, true, false }, new[] { "500", "100", "X" }, "600")]
    public void Stars_FollowHeadShotsAndTime_AndTheirBonusesCountUp(int headShots, float extraSeconds, bool[] stars, string[] bonuses, string total)
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, 5));
        run.ConfirmObjective();
        // The time is added before the kills, because the last kill ends the level.
        run.Gm.gameplayTime += extraSeconds;
        run.Kill(10, headShots);
        FinishRoutine(run);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(stars[i], run.Gm.Stars[i].activeSelf);
            Assert.Equal(bonuses[i], run.Gm.RewardTexts[i].text);
            if (!stars[i]) Assert.Equal(new Color(1f, 0f, 0f, 1f), run.Gm.RewardTexts[i].color);
        }
        Assert.Equal(total, run.Gm.TotalReward!.text);
    }

    [Fact]
    public void BonusFigure_CountsUpOverOneSecond()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Kill(run.Gm.LevelKillTotal);
        // Stops half a second into the first count-up, where a bonus of 500 stands near 250; the
        // range allows for frame steps.
        run.Host.StepSeconds(2.5f + 3f + 0.5f);
        var halfway = int.Parse(run.Gm.RewardTexts[0].text);
        Assert.InRange(halfway, 200, 300);
    }

    [Fact]
    public void CompletePanel_ShowsTheLevelAsThePlayerKnowsIt()
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, 0));
        run.ConfirmObjective();
        run.Kill(run.Gm.LevelKillTotal);
        // Levels are stored from zero and shown from one, so level 0 reads 1.
        Assert.Equal("1", run.Gm.LevelNoShow!.text);
    }

    [Theory]
    [InlineData(0, new[] { "Level_complete Level_NO=0", "level_up level=0" })]
    [InlineData(3, new[] { "level_3_completed", "Level_complete Level_NO=3", "level_up level=3" })]
    [InlineData(7, new[] { "Level_complete Level_NO=7", "level_up level=7" })]
    public void Completion_SendsItsEvents(int level, string[] events)
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, level));
        run.ConfirmObjective();
        run.Kill(run.Gm.LevelKillTotal);
        // Skips the game_start event sent when the level opened. Of the levels tried, 3 sends an
        // extra event ahead of the common two.
        Assert.Equal(events, run.Analytics.Events.Skip(1));
    }

    [Fact]
    public void OnlyTheKillThatClearsTheWave_AsksForTheNextOne()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        // Confirming the objective has already scheduled a wave. Cancelling it means a later
        // IsInvoking can be true only because of a kill.
        run.Gm.CancelInvoke("SpawnEnemies");
        // With three enemies spawned, two kills leave one alive and the third clears the wave.
        run.Gm.enemiesSpawned = 3;
        run.Kill(2);
        Assert.False(run.Gm.IsInvoking("SpawnEnemies"));
        run.Kill(1);
        Assert.True(run.Gm.IsInvoking("SpawnEnemies"));
    }

    [Fact]
    public void LastKill_CompletesTheLevel_WithoutAskingForAnotherWave()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Gm.CancelInvoke("SpawnEnemies");
        // Makes the last kill clear the wave and reach the kill total at once, so both rules
        // compete and completion must win.
        run.Gm.enemiesSpawned = run.Gm.LevelKillTotal;
        run.Kill(run.Gm.LevelKillTotal, headShots: run.Gm.LevelKillTotal);
        Assert.True(run.Gm.levelDone);
        Assert.False(run.Gm.IsInvoking("SpawnEnemies"));
    }

    [Fact]
    public void DoubledCoins_PayTheLevelTwiceInAll()
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, 5));
        run.ConfirmObjective();
        run.Kill(10, headShots: 2);
        FinishRoutine(run);
        // The panel has already credited 1400, so doubling adds the same amount again: 2800.
        run.Gm._2xCoinsFunctions();
        Assert.Equal(2800, run.Host.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal("2800", run.Gm.EarnedCoins!.text);
    }

    [Fact]
    public void NoThanks_HidesTheOffer_AndFailsTheLevel()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Gm.NoThanks();
        Assert.True(LevelRun.Shown(run.Gm.MissionFailPanel));
        Assert.Contains("Level_fail Level_N0=0", run.Analytics.Events);
    }
}
