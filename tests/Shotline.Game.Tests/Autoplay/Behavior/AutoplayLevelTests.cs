/*
 * Plays whole levels with the autoplay player and compares its reported results with the store:
 * kills, coins, unlocked levels and the scene where the run ends. The tests vary one thing at a
 * time, namely the mode, the gun, the button on the complete panel or the number of levels.
 * PlayToTheEnd has to come before the checks, as it fails a run that does not finish within the
 * frame limit.
 */
using Shotline.Engine.Core;
using Shotline.Game.Autoplay;
using Shotline.Game.Content.Gameplay;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Autoplay.Behavior;

public class AutoplayLevelTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void LevelZero_IsWon_PaysItsCoins_AndNextMovesTheProgressOn(int mode)
    {
        using var run = AutoplayRun.Start(mode, values: (SaveKeys.TotalCash, 250));
        run.PlayToTheEnd();

        Assert.True(run.Player.AllWon, run.Player.Problem);
        var result = Assert.Single(run.Player.Results);
        Assert.Equal((mode, 0, "next"), (result.Mode, result.Level, result.Button));
        Assert.Equal(LevelTables.Kills[0], result.Kills);
        Assert.Equal(result.Kills * GameManager.CoinsPerKill + result.HeadShots * GameManager.CoinsPerHeadShot, result.Coins);
        // Starting from 250 shows that the reward is added to the cash and does not replace it.
        Assert.Equal(250 + result.Coins, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal(2, run.Store.GetInt(SaveKeys.LevelsUnlocked(mode)));
        Assert.Equal(1, run.Store.GetInt(SaveKeys.LevelNo));
        // The run ends once the following level is on.
        Assert.Equal(1, GameManager.instance?.levelNo);
    }

    [Theory]
    [InlineData(1)] // submachine gun
    [InlineData(3)] // pump shotgun: aiming is a toggle
    [InlineData(4)] // bolt-action rifle: aiming is a toggle
    [InlineData(5)] // machine gun
    public void EveryGunOfTheRoster_WinsLevelZero(int gun)
    {
        using var run = AutoplayRun.Start(0, values: (SaveKeys.SelectedGun, gun));
        run.PlayToTheEnd();

        Assert.True(run.Player.AllWon, run.Player.Problem);
        // The kill count must match the level table whichever gun is used, so a gun changes how
        // the level is won but not what it asks for.
        Assert.Equal(LevelTables.Kills[0], run.Player.Results[0].Kills);
    }

    [Theory]
    [InlineData("homenext", 2, 0)]
    [InlineData("homeClearPanel", 1, 1)]
    public void HomeButtons_AreClickedOnTheCompletePanel_AndEndTheRunInTheMenu(string button, int progressAfter, int fromGamePlayHome)
    {
        using var run = AutoplayRun.Start(0, options: new AutoplayOptions { Button = button });
        run.PlayToTheEnd();

        Assert.True(run.Player.AllWon, run.Player.Problem);
        Assert.Equal(button, run.Player.Results[0].Button);
        // The two home buttons differ here: homenext moves the progress on to 2, while
        // homeClearPanel leaves it at 1 and sets the FromGamePlayHome mark instead.
        Assert.Equal(progressAfter, run.Store.GetInt(SaveKeys.LevelsUnlocked(0)));
        Assert.Equal(fromGamePlayHome, run.Store.GetInt(SaveKeys.FromGamePlayHome));
        // Neither button moves the selected level, unlike next, which leaves LevelNo at 1 after
        // level 0.
        Assert.Equal(0, run.Store.GetInt(SaveKeys.LevelNo));
        Assert.Equal(GameManager.MainMenuScene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void TwoLevels_ArePlayedOneAfterTheOther_ThroughTheNextButton()
    {
        using var run = AutoplayRun.Start(2, options: new AutoplayOptions { Levels = 2 });
        run.PlayToTheEnd();

        Assert.True(run.Player.AllWon, run.Player.Problem);
        Assert.Equal([0, 1], run.Player.Results.Select(r => r.Level));
        // No cash was stored at the start, so the total must be the sum of both rewards.
        Assert.Equal(run.Player.Results.Sum(r => r.Coins), run.Store.GetInt(SaveKeys.TotalCash));
        // Next is pressed after each win, the last one included, so two levels take LevelNo from 0
        // to 2.
        Assert.Equal(2, run.Store.GetInt(SaveKeys.LevelNo));
    }
}
