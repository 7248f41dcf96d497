/*
 * Starts levels from stored selections that fit no mode or level, and checks that the clamped
 * values are used everywhere: the map, the texts, the time limit and the progress keys. A last
 * test covers switching guns when there are none.
 */
using Shotline.Engine.Core;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Robustness;

public class StoredSelectionTests
{
    /// <summary>
    /// Modes clamp to 0..3 and levels to 0..29: stored 7 and 40 become 3 and 29, while -2 and -1
    /// both become 0.
    /// </summary>
    [Theory]
    [InlineData(7, 40, 3, 29)]
    [InlineData(-2, -1, 0, 0)]
    [InlineData(int.MaxValue, int.MinValue, 3, 0)]
    public void OutOfRangeModeAndLevel_AreClampedAndLogged(int storedMode, int storedLevel, int mode, int level)
    {
        using var log = new LogCapture();
        using var run = LevelRun.Start(values: [(SaveKeys.ModeSelected, storedMode), (SaveKeys.LevelNo, storedLevel), (SaveKeys.SelectedMode, storedMode)]);

        Assert.Equal(level, run.Gm.levelNo);
        Assert.True(run.Gm.Maps[mode].activeSelf);
        Assert.Equal(GameManager.ModeNames[mode], run.Gm.modeTxt!.text);
        // Levels are stored from 0 but shown from 1, so level 29 reads "30".
        Assert.Equal((level + 1).ToString(), run.Gm.lvlTxt!.text);
        run.ConfirmObjective();
        Assert.InRange(run.Timer.GameTime, run.Gm.LevelTime[level] - 1f, run.Gm.LevelTime[level]);
        // Several components read each value; the log gets one line per bad value.
        Assert.Equal(1, log.Count(LogLevel.Warning, "Stored ModeSelected"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Stored LevelNo"));
    }

    [Fact]
    public void NextAfterAClampedLevel_UsesTheClampedModesProgress()
    {
        // Mode 9 clamps to 3, so progress has to be kept under mode 3's key: winning level 2 and
        // pressing next takes it from 2 to 4, and the selected level from 2 to 3.
        using var run = LevelRun.Start(values: [(SaveKeys.ModeSelected, 9), (SaveKeys.LevelNo, 2), (SaveKeys.LevelsUnlocked(3), 2)]);
        run.ConfirmObjective();
        run.Kill(run.Gm.LevelKillTotal);
        run.Host.StepSeconds(2.6f);
        run.Gm.BtnAction("next");
        Assert.Equal(4, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(3)));
        Assert.Equal(3, run.Host.Store.GetInt(SaveKeys.LevelNo));
    }

    [Fact]
    public void GunsChange_WithNoGuns_DoesNothing()
    {
        using var run = LevelRun.Start();
        run.Gm.GunsChange();
        Assert.Equal(0, GameManager.gunsIndex);
    }
}
