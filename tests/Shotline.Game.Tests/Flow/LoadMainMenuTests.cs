/*
 * Drives LoadMainMenu on a bare screen object and inside a full level run. Fixture saves three
 * values, builds the screen switched off and hands back the screen and its NewNext object, so a
 * test triggers the code by switching the screen on. The results are read from the host's store
 * and from NewNext.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Store;
using Shotline.Game.Flow;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Flow;

/// <summary>The complete screen of a mode's last level opens the next mode, once per showing.</summary>
public class LoadMainMenuTests
{
    [Fact]
    public void EachShowingAtTheLastLevel_Adds29_AndAsksForTheModeList()
    {
        using var host = Fixture((SaveKeys.LevelNo, 29), (SaveKeys.ModeSelected, 1), (SaveKeys.LevelsUnlocked(1), 29), out var screen, out var newNext);
        screen.SetActive(true);
        Assert.Equal(58, host.Store.GetInt(SaveKeys.LevelsUnlocked(1)));
        Assert.True(newNext.activeSelf);
        Assert.Equal(1, host.Store.GetInt(SaveKeys.ShowModePanel));
        // Hiding and showing again counts as a new showing: 29 + 29 = 58 the first time, 58 + 29 =
        // 87 the second.
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(87, host.Store.GetInt(SaveKeys.LevelsUnlocked(1)));
    }

    /// <summary>
    /// 28 and 35 lie on either side of 29, which shows that the level must equal 29 and not merely
    /// reach it.
    /// </summary>
    [Theory]
    [InlineData(28)]
    [InlineData(0)]
    [InlineData(35)]
    public void AnyOtherLevel_HidesTheNotice_AndChangesNothing(int level)
    {
        using var host = Fixture((SaveKeys.LevelNo, level), (SaveKeys.ModeSelected, 2), (SaveKeys.LevelsUnlocked(2), 12), out var screen, out var newNext);
        // Switched on beforehand, so that the hidden state checked below has to come from the
        // screen.
        newNext.SetActive(true);
        screen.SetActive(true);
        Assert.False(newNext.activeSelf);
        Assert.Equal(12, host.Store.GetInt(SaveKeys.LevelsUnlocked(2)));
        Assert.False(host.Store.HasKey(SaveKeys.ShowModePanel));
    }

    [Fact]
    public void InTheLevel_OnlyTheCompleteScreenRaisesProgress_NotTheLevelStart()
    {
        using var run = LevelRun.Start(values: [(SaveKeys.ModeSelected, 0), (SaveKeys.LevelNo, 29), (SaveKeys.LevelsUnlocked(0), 29)]);
        // Still 29 after the level has started, so the 58 further down is the work of the complete
        // screen.
        Assert.Equal(29, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(0)));
        run.ConfirmObjective();
        run.Kill(run.Gm.LevelKillTotal);
        run.Host.StepSeconds(2.6f);
        Assert.True(LevelRun.Shown(run.Gm.MissionCompPanel));
        Assert.Equal(58, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(0)));
        Assert.True(run.Host.Ui.IsShown("NewNext"));
    }

    private static HeadlessHost Fixture((string key, int value) a, (string key, int value) b, (string key, int value) c,
        out GameObject screen, out GameObject newNext)
    {
        var store = Prefs.InMemory();
        foreach (var (key, value) in new[] { a, b, c }) store.SetInt(key, value);
        GameObject? builtScreen = null, builtNext = null;
        var host = HeadlessHost.Start(_ =>
        {
            builtScreen = new GameObject("MissionCompPanel");
            // Switched off before the component is added, so nothing runs until the test shows the
            // screen, by which time NewNext is assigned.
            builtScreen.SetActive(false);
            builtNext = new GameObject("NewNext");
            builtScreen.AddComponent<LoadMainMenu>().NewNext = builtNext;
        }, store);
        host.Step();
        screen = builtScreen!;
        newNext = builtNext!;
        return host;
    }
}
