/*
 * Steps a headless host and judges a zombie by what it leaves behind: the player's hit points, the
 * animator flags and its own position. Each test builds its own EnemyFixture, which stands the
 * player at the origin with regeneration at zero, so a strike stays visible as a drop from 100.
 * StrikeTimes turns those drops into game times, and the frozen-zombie test calls it as well.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Game.Enemies;

namespace Shotline.Game.Tests.Enemies.Behavior;

public sealed class ZombieTests
{
    /// <summary>Steps <paramref name="seconds"/> and returns the game time of each drop of the player's hit points.</summary>
    internal static List<float> StrikeTimes(EnemyFixture f, float seconds)
    {
        var times = new List<float>();
        var last = f.Body.hitpoints;
        // Rounded because a float quotient can land just under a whole number, and a bare cast
        // would then lose a frame.
        var frames = (int)MathF.Round(seconds / f.Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            f.Host.Step();
            if (f.Body.hitpoints < last) times.Add(Time.time);
            last = f.Body.hitpoints;
        }
        return times;
    }

    [Fact]
    public void AtArmsLength_ItStrikesEveryTwoSecondsOfStriking()
    {
        using var f = EnemyFixture.Start();
        var zombie = f.Zombie(new Vector3(0f, 0f, 1.2f), facing: 180f);
        var started = Time.time;

        // 6.5 s takes in strikes near 2, 4 and 6 s and stops well before one at 8 s.
        var strikes = StrikeTimes(f, 6.5f);

        Assert.Equal(3, strikes.Count);
        var frame = f.Host.FrameTime;
        // The spawn helper steps a frame before the start time is read, so this margin is wider
        // than the one between strikes.
        Assert.InRange(strikes[0] - started, 2f - 2f * frame, 2f + 2f * frame);
        Assert.InRange(strikes[1] - strikes[0], 2f - 1.5f * frame, 2f + 1.5f * frame);
        Assert.InRange(strikes[2] - strikes[1], 2f - 1.5f * frame, 2f + 1.5f * frame);
        Assert.Equal(100f - 3f * zombie.GetComponent<ZombieAI>()!.damage, f.Body.hitpoints, 3);
        Assert.True(zombie.GetComponent<Animator>()!.GetBool("Shoot"));
    }

    [Fact]
    public void PlayerBehindCover_ItRunsAtThePlayerWithoutStriking()
    {
        // The wall fills z 1.05 to 1.35, between the player at 0 and the zombie at 2.4.
        using var f = EnemyFixture.Start(() => EnemyFixture.Box("Wall", new Vector3(0f, 1.5f, 1.2f), new Vector3(14f, 3f, 0.3f)));
        var zombie = f.Zombie(new Vector3(0f, 0f, 2.4f), facing: 180f);
        var ai = zombie.GetComponent<ZombieAI>()!;

        f.Host.StepSeconds(2.5f);

        Assert.Equal(100f, f.Body.hitpoints);
        Assert.Equal(0f, ai.shootDelayTemp);
        Assert.True(zombie.GetComponent<Animator>()!.GetBool("isRun"));
    }

    [Fact]
    public void BeyondDetection_ItStands_EvenWhenShot()
    {
        using var f = EnemyFixture.Start();
        var start = new Vector3(0f, 0f, 80f);
        var zombie = f.Zombie(start, facing: 180f);

        zombie.GetComponent<EnemyDamageController>()!.DamageMain(10f);
        f.Host.StepSeconds(3f);

        Assert.Equal(start, zombie.transform.position);
        Assert.False(zombie.GetComponent<Animator>()!.GetBool("isRun"));
    }
}
