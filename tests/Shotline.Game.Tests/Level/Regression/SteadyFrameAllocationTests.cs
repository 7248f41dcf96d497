using Shotline.Engine.Core;
using Shotline.Game.Enemies;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Level.Regression;

/// <summary>
/// Steady play allocates nothing frame after frame: garbage piling up at a few KB a frame starts collections
/// that a player feels as hitches. Allocation counts are deterministic (no timing involved).
/// </summary>
public class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void WalkingThroughALevelWithoutEnemies_AllocatesOnlyWhenTheClockShowsANewSecond(int mode)
    {
        using var run = LevelRun.Start(values: [("ModeSelected", mode), ("SelectedMode", mode)]);
        run.ConfirmObjective();
        run.Host.Input.SetAxis("Vertical", 0.7f);
        run.Host.Step(240);
        // Enemies are measured apart (bench/ alloc): waves arriving build objects, and their path planning is
        // their own. Clear the first wave and stop the next ones.
        run.Gm.CancelInvoke();
        foreach (var zombie in GameObject.FindObjectsOfType<ZombieAI>()) GameObject.Destroy(zombie.transform.root.gameObject);
        foreach (var soldier in GameObject.FindObjectsOfType<EnemyAIController>()) GameObject.Destroy(soldier.transform.root.gameObject);
        run.Host.Step(60);
        const int frames = 300;
        var allocating = 0;
        var total = 0L;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Host.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) allocating++;
        }
        // The countdown's text is new once a second (every 60 frames: the string, then its layout the frame after),
        // and a one-off event (a landing, a sound) may allocate now and then; nothing may allocate frame after frame.
        Assert.True(allocating <= frames / 10, $"{allocating} of {frames} frames allocated ({total} bytes)");
    }
}
