/*
 * Checks how leaving a completed level changes the saved progress. Completed plays a level through
 * until its panel is open, and the tests then press a button or call BtnAction with its name. Next
 * raises progress only from the newest level, while the home actions tested raise it for an older
 * one too. Progress is stored per mode, and the level number from zero.
 */
using Shotline.Engine.Core;
using Shotline.Game.Level;
using Shotline.Game.Menus;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

public class ProgressTests
{
    /// <summary>
    /// Starts a level with the given saved progress, finishes it and steps 2.6 s, just past the 2.5
    /// s delay of the complete panel. The caller owns the returned run and must dispose it.
    /// </summary>
    private static LevelRun Completed(int mode, int level, int progress)
    {
        var run = LevelRun.Start(values: [(SaveKeys.ModeSelected, mode), (SaveKeys.LevelNo, level), (SaveKeys.LevelsUnlocked(mode), progress)]);
        run.ConfirmObjective();
        run.Kill(run.Gm.LevelKillTotal);
        run.Host.StepSeconds(2.6f);
        return run;
    }

    [Theory]
    [InlineData(1, 4, 4, 6, 5)] // the newest level unlocks two more
    [InlineData(2, 2, 6, 6, 3)] // a replayed older level unlocks nothing
    public void Next_RaisesProgressFromTheNewestLevel_AndStartsTheFollowingOne(int mode, int level, int progress, int progressAfter, int levelAfter)
    {
        // This flag is static and outlives a run, so it is cleared to prove that Next sets it.
        MainMenuController.fromGameplay = false;
        using var run = Completed(mode, level, progress);
        run.Host.Ui.Press("NextButton");

        Assert.Equal(progressAfter, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(mode)));
        // The next level follows the one played, not the progress: replaying level 2 with progress
        // 6 leads to 3.
        Assert.Equal(levelAfter, run.Host.Store.GetInt(SaveKeys.LevelNo));
        Assert.True(MainMenuController.fromGameplay);
        Assert.True(LevelRun.Shown(run.Gm.LoadingPanel));
    }

    [Fact]
    public void Next_SwitchesToTheFollowingLevel_ThreeSecondsAfterTheBarIsFull()
    {
        using var run = Completed(0, 4, 4);
        var old = run.Gm;
        run.Host.Ui.Press("NextButton");
        // After 3 s the old scene is still there; by 4.5 s the new one has replaced it, which
        // covers filling the bar and the wait after it.
        run.Host.StepSeconds(3f);
        Assert.Same(old, GameManager.instance);
        run.Host.StepSeconds(1.5f);
        Assert.NotSame(old, GameManager.instance);
        Assert.Equal(5, GameManager.instance!.levelNo);
    }

    [Fact]
    public void Next_OnTheLastLevel_GoesHomeWithoutChangingProgress()
    {
        using var run = Completed(1, 29, 29);
        var shownWith = run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(1)); // the complete screen of a last level opens the next mode
        run.Host.Ui.Press("NextButton");
        Assert.Equal(shownWith, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(1)));
        // Level 29 is the last, so the stored number stays where it is.
        Assert.Equal(29, run.Host.Store.GetInt(SaveKeys.LevelNo));
        Assert.True(LevelRun.Shown(run.Gm.LoadingPanel));
    }

    /// <summary>
    /// The homenext action adds two and homeClearPanel adds one, which also sets FromGamePlayHome.
    /// Level 1 with progress 3 is an older level, and progress still rises from 3 to 5 or 4.
    /// </summary>
    [Theory]
    [InlineData("homenext", 3, 5, 0)]
    [InlineData("homenext", 0, 2, 0)]
    [InlineData("homeClearPanel", 3, 4, 1)]
    public void HomeButtons_RaiseProgress(string button, int progress, int progressAfter, int fromGamePlayHome)
    {
        using var run = Completed(2, 1, progress);
        run.Gm.BtnAction(button);
        Assert.Equal(progressAfter, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(2)));
        Assert.Equal(fromGamePlayHome, run.Host.Store.GetInt(SaveKeys.FromGamePlayHome));
    }

    [Fact]
    public void HomeOnTheCompletePanel_IsTheClearPanelHome()
    {
        using var run = Completed(0, 0, 0);
        run.Host.Ui.Press("HomeClearButton");
        // The same result as homeClearPanel: progress goes up by one and the flag is set.
        Assert.Equal(1, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(0)));
        Assert.Equal(1, run.Host.Store.GetInt(SaveKeys.FromGamePlayHome));
    }

    /// <summary>
    /// Names must match exactly; "Next" with a capital counts as unknown.
    /// </summary>
    [Theory]
    [InlineData("later")]
    [InlineData("Next")]
    [InlineData("")]
    public void UnknownButtonNames_ChangeNothing(string name)
    {
        using var run = Completed(0, 0, 0);
        run.Gm.BtnAction(name);
        Assert.Equal(0, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(0)));
        Assert.Equal(0, run.Host.Store.GetInt(SaveKeys.LevelNo));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void RateUs_RemembersThePress()
    {
        using var run = LevelRun.Start();
        // Works without finishing the level, since only the press is recorded.
        run.Gm.BtnAction("rateus");
        Assert.Equal(1, run.Host.Store.GetInt(SaveKeys.Rated));
    }
}
