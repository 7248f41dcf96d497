/*
 * Sets off explosions near soldiers, zombies and loose ragdolls and checks who is hurt, who dies
 * and which way the bodies fly. Most tests go through Blast, which spawns the explosion and steps
 * the host far enough for the result to be read at once. Damage is read as health lost, and throws
 * are read from the rigidbodies of the ragdoll.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Enemies;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Enemies;

namespace Shotline.Game.Tests.Enemies.Behavior;

public sealed class BlastOnEnemiesTests
{
    [Fact]
    public void ABlastBesideASoldier_HurtsItThroughItsHitZones_AndSparesThePlayer()
    {
        using var f = EnemyFixture.Start();
        var soldier = f.Soldier(new Vector3(0f, 0f, 12f)).GetComponent<EnemyDamageController>()!;
        var before = soldier.Health;
        var playerHitPoints = f.Body.hitpoints;
        GameObject.Instantiate(ExplosiveEffects.Explosion, new Vector3(1f, 0.3f, 12f), Quaternion.Identity);
        // This second blast goes off about 1.4 m from the player at the origin, so unchanged hit
        // points mean the player is spared and not just out of reach.
        GameObject.Instantiate(ExplosiveEffects.Explosion, new Vector3(1f, 0.3f, 1f), Quaternion.Identity);
        f.Host.Step(2);

        Assert.True(soldier.Health < before, $"{soldier.Health}");
        Assert.Equal(playerHitPoints, f.Body.hitpoints);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABlastWithTheWholeBodyInReach_HitsEachZoneOnce(bool zombie)
    {
        using var f = EnemyFixture.Start();
        var enemy = zombie ? f.Zombie(new Vector3(0f, 0f, 30f)) : f.Soldier(new Vector3(0f, 0f, 30f));
        var health = enemy.GetComponent<EnemyDamageController>()!;
        // A million keeps the enemy alive through all the zone hits, so the health lost is their
        // full sum. Floats just below a million are 0.0625 apart, so hits of 50 or 25 are
        // subtracted exactly.
        health.Health = 1e6f;
        // Every zone but the head, which ignores blasts, takes its multiplier times fifty once.
        var oncePerZone = enemy.GetComponentsInChildren<BodyPartsDamage>()
            .Where(z => !z.CompareTag(BodyPartsDamage.HeadTag))
            .Sum(z => z.DamageMultiplayer * BodyPartsDamage.HitPoints);

        Blast(f, enemy.transform.position + new Vector3(0f, 0.1f, -1f));

        Assert.Equal(oncePerZone, 1e6f - health.Health, 3);
    }

    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 2f, true)]
    [InlineData(false, 5.05f, false)]
    [InlineData(true, 1f, true)]
    [InlineData(true, 2f, true)]
    [InlineData(true, 5.05f, false)]
    public void AGrenadeAtAFreshEnemysFeet_KillsIt_WhileOneAtTheEdgeOfItsReachOnlyWounds(bool zombie, float metres, bool kills)
    {
        using var f = EnemyFixture.Start();
        var enemy = zombie ? f.Zombie(new Vector3(0f, 0f, 30f)) : f.Soldier(new Vector3(0f, 0f, 30f));
        var health = enemy.GetComponent<EnemyDamageController>()!;
        var full = health.Health;

        // The blast lies on the enemy's -Z side, just above the ground: for 5.05 m it is at z = 30
        // - 5.05 = 24.95.
        Blast(f, enemy.transform.position + new Vector3(0f, 0.1f, -metres));

        Assert.Equal(kills, health.isDead);
        if (!kills) Assert.True(health.Health < full, "a blast at the edge of its reach still wounds");
    }

    [Theory]
    [InlineData(false, 180f, 5)]
    [InlineData(false, 0f, 4)]
    [InlineData(true, 180f, 6)]
    [InlineData(true, 0f, 4)]
    public void TheBodyOfAnEnemyKilledByABlast_IsThrownAwayFromIt(bool zombie, float facing, int seed)
    {
        using var f = EnemyFixture.Start();
        // Seeding comes before the spawn, so that whatever is drawn from Rand after it repeats
        // from run to run.
        Rand.InitState(seed);
        var enemy = zombie ? f.Zombie(new Vector3(0f, 0f, 30f), facing) : f.Soldier(new Vector3(0f, 0f, 30f), facing);
        var blast = enemy.transform.position + new Vector3(0f, 0.1f, -1.5f);

        Blast(f, blast);
        var parts = GameObject.Find(zombie ? "ZombieDeadBody" : "TerroristDeadBody")!.GetComponentsInChildren<Rigidbody>();
        // The start is measured after the two frames inside Blast, so only the movement of the
        // next half second counts towards the one metre asked for.
        var from = Centre(parts);
        f.Host.StepSeconds(0.5f);

        var moved = Centre(parts) - from;
        Assert.True(moved.Z > 1f, $"the body moved {moved} from a blast on its -Z side");
    }

    [Fact]
    public void ABlast_ThrowsARagdollLyingInReach()
    {
        using var f = EnemyFixture.Start();
        var body = GameObject.Instantiate(DeadBody.Soldier(), new Vector3(0f, 0f, 12f), Quaternion.Identity);
        f.Host.Step(30);
        var parts = body.GetComponentsInChildren<Rigidbody>();
        // The ragdoll may still be settling after 30 frames, so its fastest part is the baseline:
        // at 0.5 the blast must bring some part above 2.5.
        var still = parts.Max(p => p.velocity.Length());
        GameObject.Instantiate(ExplosiveEffects.Explosion, new Vector3(1.5f, 0.2f, 12f), Quaternion.Identity);
        f.Host.Step(3);

        Assert.True(parts.Max(p => p.velocity.Length()) > still + 2f);
    }

    /// <summary>
    /// The plain mean of the positions, not weighted by mass. An empty array gives NaN, which fails
    /// the comparison in the caller.
    /// </summary>
    private static Vector3 Centre(Rigidbody[] parts) => parts.Aggregate(Vector3.Zero, (sum, p) => sum + p.position) / parts.Length;

    /// <summary>
    /// Steps two frames after spawning the explosion, since callers read health or look for the
    /// dead body straight away.
    /// </summary>
    private static void Blast(EnemyFixture f, Vector3 at)
    {
        GameObject.Instantiate(ExplosiveEffects.Explosion, at, Quaternion.Identity);
        f.Host.Step(2);
    }
}
