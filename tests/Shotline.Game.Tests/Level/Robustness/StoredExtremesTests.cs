/*
 * Each test wins a level with a stored number at or near int.MaxValue, then triggers what adds to
 * it. The LogCapture is created before the run and so disposed after it, which lets it see
 * warnings from start-up as well.
 */
using Shotline.Engine.Core;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Robustness;

/// <summary>Stored integers at the ends of their range stop there when the game adds to them, with one log line.</summary>
public class StoredExtremesTests
{
    [Fact]
    public void FullBalance_TakesTheLevelsCoins_WithoutTurningNegative()
    {
        using var log = new LogCapture();
        // Only 100 coins of room are left, so the level's reward has to stop at the limit.
        using var run = LevelRun.Start(values: [(SaveKeys.LevelNo, 5), (SaveKeys.TotalCash, int.MaxValue - 100)]);
        run.ConfirmObjective();
        run.Kill(10, headShots: 2);
        run.Host.StepSeconds(2.6f);
        // Doubling adds to the balance a second time, yet a single warning is expected for both
        // additions together.
        run.Gm.DoubleReward();

        Assert.Equal(int.MaxValue, run.Host.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Stored TotalCash"));
    }

    [Theory]
    [InlineData("homenext")]
    [InlineData("homeClearPanel")]
    public void ProgressAtTheTopOfTheRange_StaysThere(string button)
    {
        using var log = new LogCapture();
        // One more unlocked level would wrap int.MaxValue round to int.MinValue and lose all
        // progress in mode 2.
        using var run = LevelRun.Start(values: [(SaveKeys.ModeSelected, 2), (SaveKeys.LevelNo, 4), (SaveKeys.LevelsUnlocked(2), int.MaxValue)]);
        run.ConfirmObjective();
        run.Kill(run.Gm.LevelKillTotal);
        run.Host.StepSeconds(2.6f);

        run.Gm.BtnAction(button);

        Assert.Equal(int.MaxValue, run.Host.Store.GetInt(SaveKeys.LevelsUnlocked(2)));
        Assert.Equal(1, log.Count(LogLevel.Warning, "Stored LevelsUnlocked2"));
    }
}
