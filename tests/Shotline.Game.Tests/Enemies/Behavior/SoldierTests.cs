/*
 * Checks how a soldier decides between standing, running, backing off and shooting, from the
 * distance to the player, a clear line of sight and an alert shared by all enemies. Each test
 * places a soldier on the Z axis facing the player at the origin, lets time run and reads the
 * controller, the agent and the animator. BulletTimes turns a stretch of play into a list of shot
 * times, from which the rhythm of the bursts is checked.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Game.Enemies;

namespace Shotline.Game.Tests.Enemies.Behavior;

public sealed class SoldierTests
{
    /// <summary>Steps <paramref name="seconds"/> and returns the game time of each new bullet.</summary>
    private static List<float> BulletTimes(EnemyFixture f, float seconds)
    {
        // A bullet lives over several frames, so the set makes it count only in the frame where it
        // is first seen. The times are therefore exact to one frame.
        var seen = new HashSet<EnemyBullet>();
        var times = new List<float>();
        // Rounded because the division can fall just short: 479.99 frames would be cut to 479 by a
        // plain cast.
        var frames = (int)MathF.Round(seconds / f.Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            f.Host.Step();
            foreach (var bullet in GameObject.FindObjectsOfType<EnemyBullet>())
                if (seen.Add(bullet)) times.Add(Time.time);
        }
        return times;
    }

    [Fact]
    public void InRangeAndInSight_ItStandsAndFiresBurstsOfThree_ThePauseBetweenBurstsFixedPerSoldier()
    {
        using var f = EnemyFixture.Start();
        // A million hit points keep the player alive under fire for the whole test.
        f.Body.hitpoints = 1e6f;
        var soldier = f.Soldier(new Vector3(0f, 0f, 8f), facing: 180f);
        var ai = soldier.GetComponent<EnemyAIController>()!;

        var times = BulletTimes(f, 8f);

        Assert.True(ai.isPlayerOnFront);
        Assert.True(soldier.GetComponent<NavAgent>()!.isStopped);
        Assert.Equal(8f, soldier.transform.position.Z, 2);
        // Nine bullets make three whole bursts, which the look at times[6] below depends on.
        Assert.True(times.Count >= 9, $"{times.Count} bullets");
        var frame = f.Host.FrameTime;
        // Bursts start at indices 0, 3, 6 and so on; the condition skips a last burst that the end
        // of the run cut short.
        for (var burst = 0; burst + 2 < times.Count; burst += 3)
        {
            // Shots can only fall on frames, so a gap may exceed 0.2 s by up to 2.5 frames: at
            // 1/60 s a frame, about 0.242 s at most.
            Assert.InRange(times[burst + 1] - times[burst], 0.2f, 0.2f + 2.5f * frame);
            Assert.InRange(times[burst + 2] - times[burst + 1], 0.2f, 0.2f + 2.5f * frame);
        }
        // Bursts after the first start shootDelay apart (the first also raises the aim for half a second).
        Assert.InRange(times[6] - times[3], ai.shootDelay - 1.5f * frame, ai.shootDelay + 1.5f * frame);
        Assert.InRange(ai.shootDelay, 1f, 2f);
        Assert.True(f.Body.hitpoints < 1e6f, "the bullets hit the player");
        Assert.Equal(1f, soldier.GetComponent<Animator>()!.GetFloat("Shoot"), 1);
    }

    [Fact]
    public void PlayerCloserThanFive_ItBacksOffWhileShooting()
    {
        using var f = EnemyFixture.Start();
        f.Body.hitpoints = 1e6f;
        var soldier = f.Soldier(new Vector3(0f, 0f, 4f), facing: 180f);

        // A short look while it is still retreating, since the flag is off again once it has
        // reached five metres.
        f.Host.StepSeconds(0.2f);
        Assert.True(soldier.GetComponent<Animator>()!.GetBool("isBackward"));
        Assert.True(soldier.transform.position.Z > 4.05f, $"still at {soldier.transform.position}");
        var times = BulletTimes(f, 3f);

        // It backs off to five metres, then holds there.
        Assert.InRange(soldier.transform.position.Z, 5f, 6f);
        Assert.False(soldier.GetComponent<Animator>()!.GetBool("isBackward"));
        Assert.True(Vector3.Dot(soldier.transform.forward, -Vector3.UnitZ) > 0.95f, "it keeps facing the player");
        Assert.NotEmpty(times);
    }

    [Fact]
    public void PlayerBehindAWall_ItKeepsRunningAndDoesNotCountTowardsABurst()
    {
        // The wall stands halfway between the two, 20 m wide and 3 m high, so distance alone would
        // allow shooting but the view is blocked.
        using var f = EnemyFixture.Start(() => EnemyFixture.Box("Wall", new Vector3(0f, 1.5f, 4f), new Vector3(20f, 3f, 0.4f)));
        var soldier = f.Soldier(new Vector3(0f, 0f, 8f), facing: 180f);
        var ai = soldier.GetComponent<EnemyAIController>()!;

        f.Host.StepSeconds(1.5f);

        Assert.False(ai.isPlayerOnFront);
        Assert.Equal(0f, ai.shootDelayTemp);
        Assert.True(soldier.GetComponent<Animator>()!.GetBool("isRun"));
        Assert.False(soldier.GetComponent<NavAgent>()!.isStopped);
    }

    [Fact]
    public void BeyondDetection_ItStands_UntilAnyEnemyIsHit_AndANewSoldierClearsTheAlert()
    {
        using var f = EnemyFixture.Start();
        var start = new Vector3(0f, 0f, 60f);
        var soldier = f.Soldier(start, facing: 180f);
        var zombie = f.Zombie(new Vector3(80f, 0f, 80f));

        f.Host.StepSeconds(3f);
        Assert.Equal(start, soldier.transform.position);
        Assert.False(EnemyAIController.isPlayerDetected);

        // A single point of damage to a zombie far away is enough, because the alert is static and
        // not kept per enemy.
        zombie.GetComponent<EnemyDamageController>()!.DamageMain(1f);
        f.Host.StepSeconds(2f);
        Assert.True(EnemyAIController.isPlayerDetected);
        Assert.True(soldier.transform.position.Z < 56f, $"still at {soldier.transform.position}");

        // No frame runs before the check, so creating a soldier clears the alert at once, for
        // those already running too. Spawn all soldiers before raising it.
        f.Soldier(new Vector3(-10f, 0f, 60f));
        Assert.False(EnemyAIController.isPlayerDetected);
    }
}
