/*
 * Checks the slow-motion sequence that a shot at an enemy's head starts. The shot takes over the
 * time scale, the AutoShoot setting, the main camera and the enemy's AI and animator, while a
 * bullet with its own camera flies to the head. When the sequence ends, all of these must be given
 * back. Armed prepares a gun that hits the head of an enemy standing 6 m away, and the tests then
 * call fire and step the host.
 */
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Enemies;
using Shotline.Game.Tests.Weapons.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Behavior;

public class HeadShotTests
{
    /// <summary>Frames of real time that cover the whole recovery wait at the slowed rate.</summary>
    private const int RecoveryFrames = (int)(raycastfire.RecoverySeconds / raycastfire.SlowMotionScale * 60f) + 10;

    [Fact]
    public void AShotAtAHead_SlowsTheGame_FreezesTheEnemy_AndFollowsTheBullet()
    {
        GameObject? enemy = null;
        using var f = Armed(() => enemy = FixtureEnemy.Build(new(0f, 0f, 6f)));
        f.Held.fire();

        // Nothing has been stepped yet, so the sequence must begin within the call to fire.
        Assert.Equal(raycastfire.SlowMotionScale, Time.timeScale);
        // Armed stored 1, so the shot itself wrote this 0; the next test expects the 1 back.
        Assert.Equal(0, f.Host.Store.GetInt("AutoShoot"));
        Assert.False(f.Player.Rig.MainCamera.GetComponent<Camera>()!.enabled);
        var bullet = GameObject.FindWithTag("ActionBullet");
        Assert.NotNull(bullet);
        Assert.True(bullet!.GetComponentInChildren<Camera>()!.enabled);
        Assert.False(enemy!.GetComponent<EnemyAIController>()!.enabled);
        Assert.False(enemy.GetComponent<Animator>()!.enabled);
        f.Host.Step(10);
        Assert.True(Vector3Distance(bullet.transform.position, f.Player.Rig.MainCamera.transform.position) > 0.5f);
    }

    [Fact]
    public void TheBulletReachingTheHead_KillsAsAHeadShot_AndGivesEverythingBack()
    {
        GameObject? enemy = null;
        using var f = Armed(() => enemy = FixtureEnemy.Build(new(0f, 0f, 6f)));
        f.Held.fire();
        // The frames must cover the bullet's flight and the recovery wait, both drawn out by the
        // slowed time.
        f.Host.Step(120);

        Assert.True(enemy!.destroyed);
        Assert.Equal(1, f.Level.headShotsCount);
        Assert.Null(GameObject.FindWithTag("ActionBullet"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1, f.Host.Store.GetInt("AutoShoot"));
        Assert.True(f.Player.Rig.MainCamera.GetComponent<Camera>()!.enabled);
        Assert.False(raycastfire.HeadShotRunning);
    }

    [Fact]
    public void ASurvivingEnemy_MovesAgain_WhenTheSequenceEnds()
    {
        GameObject? enemy = null;
        // With 2000 health the enemy outlives the hit, which allows a check that its AI and
        // animator are switched on again; a killed enemy is destroyed.
        using var f = Armed(() => enemy = FixtureEnemy.Build(new(0f, 0f, 6f), health: 2000f));
        f.Held.fire();
        f.Host.Step(120);
        Assert.True(enemy!.GetComponent<EnemyAIController>()!.enabled);
        Assert.True(enemy.GetComponent<Animator>()!.enabled);
        // An upper bound, since the shot may cost more than the head-shot points alone.
        Assert.True(enemy.GetComponent<EnemyDamageController>()!.Health <= 2000f - BodyPartsDamage.HeadShotPoints);
    }

    [Fact]
    public void AGunWithoutHeadShots_OnlyDamages()
    {
        // Same enemy and distance as above, so only the gun makes the difference.
        using var f = Armed(() => FixtureEnemy.Build(new(0f, 0f, 6f)), WeaponFixture.First(GunFamily.Blaster));
        f.Held.spreadNormal = 0f;
        f.Held.fire();
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(GameObject.FindWithTag("ActionBullet"));
        Assert.False(raycastfire.HeadShotRunning);
    }

    /// <summary>The pistol with no spread and automatic fire on, looking level at head height.</summary>
    internal static WeaponFixture Armed(Action world, int gun = 0)
    {
        // The world callback runs inside Start, so the enemy stands before the settings below are
        // made. The caller owns the fixture and must dispose it.
        var f = WeaponFixture.Start(gun, world);
        f.Host.Store.SetInt("AutoShoot", 1);
        // Spread or recoil could carry the aim off the head, and the tests rely on the first shot
        // hitting it.
        f.Held.spreadNormal = 0f;
        f.Held.recoil = 0f;
        f.Host.Step(2);
        return f;
    }

    internal static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}
