/*
 * Covers the head zone, which ignores ordinary damage messages and answers only to an object
 * tagged as the bullet. A bullet is created outside a trigger and then moved into it, and the next
 * frames deliver the entry. The hit sets a static flag that the next death uses up to count as a
 * head shot, so the tests check both the counters and that flag's effect across enemies. The last
 * test covers a trigger volume that destroys bullets on their way.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Enemies;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Enemies.Behavior;

public sealed class HeadShotTests
{
    [Fact]
    public void OrdinaryShotsAtTheHead_DoNothing_TheBullet_KillsAsAHeadShot()
    {
        using var f = EnemyFixture.Start();
        var soldier = f.Soldier(new Vector3(0f, 0f, 30f));
        var head = EnemyFixture.Zone(soldier, "Head");
        var health = soldier.GetComponent<EnemyDamageController>()!;
        // Twenty such messages to the spine would deal 20 * 50 = 1000; the head has to take none
        // of it.
        for (var i = 0; i < 20; i++) head.SendMessage("Damage", 50f);
        Assert.False(health.isDead);

        // The shooting side has slowed the game and switched the view off while its bullet flies.
        Time.timeScale = 0.6f;
        f.Rig.MainCamera.GetComponent<Camera>()!.enabled = false;
        f.Rig.MainCamera.GetComponent<raycastfire>()!.enabled = false;
        var inside = EnemyFixture.InsideZone(soldier, "Head");
        var bullet = EnemyFixture.Ball("BulletClone", BodyPartsDamage.BulletTag, inside + new Vector3(0f, 0f, -5f));
        bullet.transform.position = inside;
        f.Host.Step(4);

        Assert.True(health.isDead);
        Assert.True(bullet.destroyed);
        // A head-shot kill raises both counters, and unlike a body kill it puts no marker on the
        // canvas.
        Assert.Equal(1, f.Gm.headShotsCount);
        Assert.Equal(1, f.Gm.bodyShotsCount);
        Assert.Equal(0, f.MarkerCanvas.transform.childCount);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.Rig.MainCamera.GetComponent<Camera>()!.enabled);
        Assert.True(f.Rig.MainCamera.GetComponent<raycastfire>()!.enabled);
        // The death has to clear the flag, or the next ordinary kill would count as a head shot.
        Assert.False(EnemyDamageController.isHeadSot);
    }

    [Fact]
    public void AHeadShotThatDoesNotKill_MarksTheNextDeathAsAHeadShot()
    {
        using var f = EnemyFixture.Start();
        var tough = f.Zombie(new Vector3(-3f, 0f, 30f));
        // With 5000 health the zombie outlives the bullet, so the flag is set with no death to use
        // it up.
        tough.GetComponent<EnemyDamageController>()!.Health = 5000f;
        var other = f.Zombie(new Vector3(3f, 0f, 30f));
        var inside = EnemyFixture.InsideZone(tough, "Head");
        var bullet = EnemyFixture.Ball("BulletClone", BodyPartsDamage.BulletTag, inside + new Vector3(0f, 0f, -5f));
        bullet.transform.position = inside;
        f.Host.Step(2);
        Assert.Equal(0, f.Gm.bodyShotsCount);

        // This zombie never met a bullet, yet its death counts as a head shot, because the flag is
        // shared by all enemies.
        other.GetComponent<EnemyDamageController>()!.DamageMain(1000f);

        Assert.Equal(1, f.Gm.headShotsCount);
        Assert.Equal(0, f.MarkerCanvas.transform.childCount);
    }

    [Fact]
    public void ABlocker_SwallowsTheBullet_AndLetsOtherThingsThrough()
    {
        GameObject? blocker = null;
        using var f = EnemyFixture.Start(() =>
        {
            blocker = new GameObject("HeadShotBlocker");
            blocker.transform.position = new Vector3(0f, 1.5f, 10f);
            var box = blocker.AddComponent<Engine.Physics.BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2f, 2f, 0.2f);
            blocker.AddComponent<IgnoreHeadShot>();
        });
        var bullet = EnemyFixture.Ball("BulletClone", BodyPartsDamage.BulletTag, new Vector3(0f, 1.5f, 8f));
        var pebble = EnemyFixture.Ball("Pebble", "Untagged", new Vector3(1f, 1.5f, 8f));
        // One frame passes with both balls 2 m short of the blocker, so the moves below are
        // entries into it.
        f.Host.Step();

        bullet.transform.position = new Vector3(0f, 1.5f, 10f);
        // Half a metre aside from the bullet, but still within the blocker, which spans x = -1 to
        // 1.
        pebble.transform.position = new Vector3(0.5f, 1.5f, 10f);
        f.Host.Step(2);

        Assert.True(bullet.destroyed);
        Assert.False(pebble.destroyed);
    }
}
