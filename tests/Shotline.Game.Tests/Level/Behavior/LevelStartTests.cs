/*
 * Checks the state a level opens with: targets and wave length, HUD counters, map and sky, player
 * position, stored settings and pointer. LevelRun.Start takes saved values that are in place
 * before the scene starts, and most tests assert right after it without any play. Where kills
 * matter, the tests feed them in through Kill or CountDead. Levels and modes are numbered from
 * zero in the store.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Rendering;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

public class LevelStartTests
{
    /// <summary>
    /// The cases sit at the steps of the rule: 7 kills give waves of 3, 8 and 12 give 4, 13 and 60
    /// give 5.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 3)]
    [InlineData(3, 8, 4)]
    [InlineData(7, 12, 4)]
    [InlineData(8, 13, 5)]
    [InlineData(29, 60, 5)]
    public void WaveLength_FollowsTheLevelsKillTotal(int level, int kills, int waveLength)
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, level));
        Assert.Equal(kills, run.Gm.LevelKillTotal);
        Assert.Equal(waveLength, run.Gm.enemyWaveLength);
    }

    [Fact]
    public void Counters_ShowZeroOverTheTargets_AtLevelStart()
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, 5));
        Assert.Equal("00/10", run.Gm.BodyCountsText!.text);
        Assert.Equal("00/02", run.Gm.HeadShotsCountText!.text);
    }

    [Fact]
    public void KillCounter_GrowsPastTwoDigits()
    {
        // The target is changed before the scene starts, so the counter is built with 120. At 100
        // kills the level is still running, and the two-digit padding must widen instead of
        // cutting the number.
        using var run = LevelRun.Start(beforeStart: gm => gm.LevelEnemies[0] = 120);
        run.Kill(100);
        Assert.Equal("100/120", run.Gm.BodyCountsText!.text);
    }

    [Fact]
    public void HeadShotCounter_TurnsGreen_WhenTheTargetIsMet_AndEachHeadShotAlsoCountsAsAKill()
    {
        using var run = LevelRun.Start(values: (SaveKeys.LevelNo, 3)); // 8 kills, 2 head shots
        var before = run.Gm.HeadShotsCountText!.color;
        run.Gm.CountDead(true);
        // One head shot of two leaves the colour alone; the second meets the target and turns it
        // green.
        Assert.Equal(before, run.Gm.HeadShotsCountText.color);
        run.Gm.CountDead(true);
        Assert.Equal("02/02", run.Gm.HeadShotsCountText.text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), run.Gm.HeadShotsCountText.color);
        // The two head shots also raise the kill counter, though no plain kill was reported.
        Assert.Equal("02/08", run.Gm.BodyCountsText!.text);
    }

    [Fact]
    public void HeadShotBanner_ShowsForOneAndAHalfSeconds()
    {
        using var run = LevelRun.Start();
        run.ConfirmObjective();
        run.Gm.CountDead(true);
        Assert.True(LevelRun.Shown(run.Gm.HeadShotObj));
        // 1.4 s and then 1.6 s after the head shot lie on either side of the 1.5 s limit.
        run.Host.StepSeconds(1.4f);
        Assert.True(LevelRun.Shown(run.Gm.HeadShotObj));
        run.Host.StepSeconds(0.2f);
        Assert.False(LevelRun.Shown(run.Gm.HeadShotObj));
    }

    [Fact]
    public void AutoShoot_IsOnAgain_WhenALevelStarts()
    {
        using var run = LevelRun.Start(values: (SaveKeys.AutoShoot, 0));
        // The saved 0 is overwritten with 1 at level start, so switching automatic fire off lasts
        // for the current level. Flipping the toggle still writes 0.
        Assert.Equal(1, run.Host.Store.GetInt(SaveKeys.AutoShoot));
        Assert.True(run.Gm.AutoShootToggle!.isOn);
        run.Host.Ui.SetToggle("AutoShootToggle", false);
        Assert.Equal(0, run.Host.Store.GetInt(SaveKeys.AutoShoot));
    }

    [Theory]
    [InlineData(0, "SHIPYARD")]
    [InlineData(1, "TERRORIST BASE")]
    [InlineData(2, "CONTAINERS")]
    [InlineData(3, "BLACK OPS")]
    public void ModeLabelMapAndSky_FollowTheStoredMode(int mode, string name)
    {
        using var run = LevelRun.Start(values: [(SaveKeys.ModeSelected, mode), (SaveKeys.LevelNo, 4)]);
        Assert.Equal(name, run.Gm.modeTxt!.text);
        Assert.Equal("5", run.Gm.lvlTxt!.text);
        for (var m = 0; m < 4; m++)
        {
            // The stored mode's map and spawn object must be active and the other three inactive,
            // so leaving two maps on fails as well.
            Assert.Equal(m == mode, run.Gm.Maps[m].activeSelf);
            Assert.Equal(m == mode, run.Gm.ModesEnemySpawnObjects[m].activeSelf);
        }
        Assert.Same(run.Gm.SkyBoxes[mode], SceneManager.GetActiveScene().sky);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Player_StartsAtOneOfTheModesFiveStarts(int mode)
    {
        using var run = LevelRun.Start(values: (SaveKeys.ModeSelected, mode));
        var starts = run.Gm.ModesPlayerPositions[mode].transform;
        var position = run.Gm.Player!.transform.position;
        // The test accepts any of the five children and compares positions exactly, so nothing may
        // move the player between placement and this check.
        Assert.Contains(Enumerable.Range(0, 5), i => starts.GetChild(i).position == position);
    }

    [Fact]
    public void Player_StartsAtTheFixedPoint_InMode3()
    {
        using var run = LevelRun.Start(values: (SaveKeys.ModeSelected, 3));
        // Mode 3 takes its position from curntPlayerSpwanPoint and not from a child of a mode's
        // start object.
        Assert.Equal(run.Gm.curntPlayerSpwanPoint!.transform.position, run.Gm.Player!.transform.position);
    }

    [Fact]
    public void GrenadeButton_ShowsExactlyWhileGernadeIsNot1()
    {
        using var run = LevelRun.Start(values: (SaveKeys.Gernade, 0));
        // Starting the level turns the stored 0 into 1, which hides the button.
        Assert.Equal(1, run.Host.Store.GetInt(SaveKeys.Gernade));
        Assert.False(LevelRun.Shown(run.Gm.gernadeBtn));
        // Writing 0 during the level shows the button after one frame, so the value is read again
        // while the level runs.
        run.Host.Store.SetInt(SaveKeys.Gernade, 0);
        run.Host.Step();
        Assert.True(LevelRun.Shown(run.Gm.gernadeBtn));
    }

    [Fact]
    public void GameStart_IsSentOnce_WhenTheLevelOpens()
    {
        using var run = LevelRun.Start();
        Assert.Equal(["game_start"], run.Analytics.Events);
    }

    [Fact]
    public void Pointer_IsFree_OnTheObjective_AndLockedWhilePlaying()
    {
        using var run = LevelRun.Start();
        Assert.False(TouchInput.pointerLocked);
        run.ConfirmObjective();
        // The lock is checked a frame after confirming, because the pointer state is updated as
        // frames run.
        run.Host.Step();
        Assert.True(TouchInput.pointerLocked);
    }
}
