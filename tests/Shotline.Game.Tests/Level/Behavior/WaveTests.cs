/*
 * Checks how a level sends its enemies: how many per wave, how long after the previous wave is
 * cleared, of which kind in each mode, and how they move while closing in. Each test starts a
 * LevelRun with a stored level and mode, confirms the objective, which begins the wait for the
 * first wave, and steps the headless host past that two-second wait. Enemies are then looked up by
 * tag, so the same helper serves soldiers and zombies.
 */
using Shotline.Engine.Core;
using Shotline.Game.Enemies;
using Shotline.Game.Level;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Behavior;

public sealed class WaveTests
{
    private static GameObject[] Enemies() => GameObject.FindGameObjectsWithTag("Enemy");

    private static void KillAll()
    {
        // The tests rely on this single hit being lethal. It goes through the damage controller,
        // so the death counts towards the level as a real kill does.
        foreach (var enemy in Enemies()) enemy.GetComponent<EnemyDamageController>()!.DamageMain(1e6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TenKillsInWavesOfFour_Arrive4_4_2_TwoSecondsAfterEachClearedWave(int mode)
    {
        using var run = LevelRun.Start(values: [(SaveKeys.LevelNo, 5), (SaveKeys.ModeSelected, mode)]);
        Assert.Equal(10, run.Gm.LevelKillTotal);
        run.ConfirmObjective();

        foreach (var wave in new[] { 4, 4, 2 })
        {
            // Brackets the arrival: nothing may stand after 1.9 s, and the whole wave must after
            // 2.1 s. A wave that came at once or late would fail one of the two checks.
            run.Host.StepSeconds(1.9f);
            Assert.Empty(Enemies());
            run.Host.StepSeconds(0.2f);
            Assert.Equal(wave, Enemies().Length);
            KillAll();
            run.Host.Step();
        }

        Assert.True(run.Gm.levelDone);
        // The waves add up to 4 + 4 + 2 = 10, the kill total, so time running on past another
        // two-second wait must bring nobody.
        run.Host.RealClock.Advance(5f);
        run.Host.StepSeconds(3f);
        Assert.Empty(Enemies());
        Assert.Equal(10, run.Gm.enemiesSpawned);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void ModeZeroSendsSoldiers_EveryOtherModeZombies(int mode, bool soldiers)
    {
        using var run = LevelRun.Start(values: [(SaveKeys.LevelNo, 0), (SaveKeys.ModeSelected, mode)]);
        run.ConfirmObjective();
        run.Host.StepSeconds(2.1f);

        var wave = Enemies();
        Assert.Equal(3, wave.Length);
        // An enemy carries one of the two AI components and lacks the other: mode 0 expects true
        // here and false below, the other modes the reverse.
        Assert.All(wave, e => Assert.Equal(soldiers, e.GetComponent<EnemyAIController>() != null));
        Assert.All(wave, e => Assert.Equal(!soldiers, e.GetComponent<ZombieAI>() != null));
    }

    [Fact]
    public void AKillThatLeavesSomeOfTheWaveAlive_BringsNoNewWave()
    {
        using var run = LevelRun.Start(values: [(SaveKeys.LevelNo, 5), (SaveKeys.ModeSelected, 1)]);
        run.ConfirmObjective();
        run.Host.StepSeconds(2.1f);

        Enemies()[0].GetComponent<EnemyDamageController>()!.DamageMain(1e6f);
        run.Host.StepSeconds(3f);

        // Three seconds exceed the wait between waves. Four spawned less one killed leaves 3; a
        // new wave would also have raised enemiesSpawned above 4.
        Assert.Equal(3, Enemies().Length);
        Assert.Equal(4, run.Gm.enemiesSpawned);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AWaveClosingIn_KeepsToWalkableGround_AndApart(int mode)
    {
        using var run = LevelRun.Start(values: [(SaveKeys.LevelNo, 12), (SaveKeys.ModeSelected, mode)]);
        run.ConfirmObjective();
        run.Host.Store.SetInt(SaveKeys.AutoShoot, 0);
        run.Host.StepSeconds(2.1f);
        var wave = Enemies();
        Assert.Equal(5, wave.Length);
        var grid = Engine.Navigation.NavGrid.active!;
        var closest = float.PositiveInfinity;

        for (var frame = 0; frame < 60 * 12; frame++)
        {
            // Health is refilled before each of the 720 frames, so the player's death can't end
            // the level while the wave is still closing in.
            Game.Player.playercontroller.instance!.hitpoints = 100f;
            run.Host.Step();
            foreach (var enemy in wave)
                Assert.True(grid.IsWalkable(enemy.transform.position), $"{enemy.name} at {enemy.transform.position}");
            // Starting j at i + 1 visits each pair once, 10 pairs for 5 enemies; closest keeps the
            // smallest gap over the whole approach.
            for (var i = 0; i < wave.Length; i++)
                for (var j = i + 1; j < wave.Length; j++)
                    closest = MathF.Min(closest, System.Numerics.Vector3.Distance(wave[i].transform.position, wave[j].transform.position));
        }

        var player = run.Gm.Player!.transform.position;
        Assert.All(wave, e => Assert.True(System.Numerics.Vector3.Distance(e.transform.position, player) < 25f, $"{e.name} stayed at {e.transform.position}"));
        Assert.True(closest > 0.3f, $"two enemies came within {closest:0.00} m of each other");
    }
}
