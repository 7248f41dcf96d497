/*
 * Runs pickups in a headless level with a player and checks what touching them does to hit points,
 * ammunition and the current gun. Most tests start an EnemyFixture, spawn a reward at one shared
 * spot beside the player, move the player onto it by writing its position, and step the host so
 * that the contact is noticed before they assert. Health is read from the fixture's Body, and gun
 * state from the weaponselector on the player.
 */
using System.Numerics;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Content.Pickups;
using Shotline.Game.Pickups;
using Shotline.Game.Tests.Enemies;
using Shotline.Game.Tests.Level.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Pickups.Behavior;

public sealed class PickupTests
{
    /// <summary>
    /// Must stay far enough from the origin that StepAway really ends the contact. The player goes
    /// to the same X and Z with Y set to 0.
    /// </summary>
    private static readonly Vector3 Aside = new(6f, 0.5f, 0f);

    /// <summary>Drops <paramref name="reward"/> beside the player, then walks the player into it.</summary>
    private static GameObject Collect(EnemyFixture f, Template reward)
    {
        var pickup = GameObject.Instantiate(reward, Aside, Quaternion.Identity);
        // The pickup exists for two frames while the player is still away, so contact begins with
        // the move below and not at the spawn.
        f.Host.Step(2);
        f.Rig.Player.transform.position = Aside with { Y = 0f };
        f.Host.Step(3);
        return pickup;
    }

    private static void StepAway(EnemyFixture f)
    {
        f.Rig.Player.transform.position = Vector3.Zero;
        f.Host.Step(3);
    }

    [Fact]
    public void Health_HealsOnce_ThenGoesHalfASecondLater_WithItsSound()
    {
        using var f = EnemyFixture.Start();
        f.Body.hitpoints = 50f;
        var kit = Collect(f, RewardTemplates.Health());

        // 50 + 10 = 60. The player stays in contact for three frames, so healing on each of them
        // would give 80.
        Assert.Equal(60f, f.Body.hitpoints, 3);
        Assert.True(kit.GetComponent<AudioSource>()!.enabled);
        f.Host.StepSeconds(0.6f);
        Assert.True(kit.destroyed);
    }

    [Fact]
    public void APickupOfTheHeldGun_AddsAmmunitionOnEveryEntry_AndNeverGoes()
    {
        using var f = EnemyFixture.Start();
        var inventory = f.Rig.Player.GetComponent<weaponselector>()!;
        f.Host.StepSeconds(1f);
        var held = inventory.currentweapon;
        var reserve = inventory.WeaponsAmmo[held];

        var gun = Collect(f, RewardTemplates.Gun(held));
        StepAway(f);
        f.Rig.Player.transform.position = Aside with { Y = 0f };
        f.Host.StepSeconds(1f);

        // One entry comes from Collect and one after StepAway, hence twice PickupAmmo. The full
        // second spent in contact after the second entry must add nothing further.
        Assert.Equal(reserve + 2 * weaponselector.PickupAmmo, inventory.WeaponsAmmo[held]);
        Assert.False(gun.destroyed);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-4)]
    public void AGunNumberOutsideTheList_SwitchesToTheNearestGun_WithALogLine(int index)
    {
        using var f = EnemyFixture.Start();
        var inventory = f.Rig.Player.GetComponent<weaponselector>()!;
        f.Host.StepSeconds(1f);
        using var log = new LogCapture();

        Collect(f, RewardTemplates.Gun(index));
        f.Host.StepSeconds(1f);

        // The number is clamped to the list: 99 gives the last index and -4 gives 0.
        var nearest = index < 0 ? 0 : inventory.GamePlayGuns.Count - 1;
        Assert.True(log.Has(LogLevel.Warning, $"{index}"));
        Assert.Equal(nearest, inventory.currentweapon);
        Assert.True(inventory.GamePlayGuns[inventory.currentweapon].activeSelf);
    }

    [Fact]
    public void WhileAPickupExists_HitPointsAboveAHundredComeBackToAHundred()
    {
        using var f = EnemyFixture.Start();
        f.Body.hitpoints = 150f;
        f.Host.Step();
        Assert.Equal(150f, f.Body.hitpoints);

        // About 42 units from the origin, so the player can't touch it. The frame before showed
        // 150 surviving without a pickup, so its mere existence causes the drop.
        GameObject.Instantiate(RewardTemplates.Cash(), new Vector3(30f, 0.5f, 30f), Quaternion.Identity);
        f.Host.Step(2);

        Assert.Equal(100f, f.Body.hitpoints);
    }

    [Fact]
    public void AnythingButThePlayer_LeavesAPickupAlone()
    {
        using var f = EnemyFixture.Start();
        var kit = GameObject.Instantiate(RewardTemplates.Health(), Aside, Quaternion.Identity);
        var bullet = EnemyFixture.Ball("EnemyBullet", "Untagged", Aside + new Vector3(0f, 0f, 3f));
        f.Host.Step(2);

        bullet.transform.position = Aside;
        // Longer than the 0.6 seconds after which a collected kit is expected to be gone.
        f.Host.StepSeconds(1f);

        Assert.False(kit.destroyed);
        Assert.False(kit.GetComponent<AudioSource>()!.enabled);
    }

    [Fact]
    public void WithSoundOff_APickupIsSilent_ButStillWorks()
    {
        using var f = EnemyFixture.Start();
        Prefs.Current.SetInt("Sound", 0);
        f.Body.hitpoints = 50f;
        var kit = Collect(f, RewardTemplates.Health());

        Assert.Equal(60f, f.Body.hitpoints, 3);
        Assert.False(kit.GetComponent<AudioSource>()!.enabled);
    }

    [Fact]
    public void AGrenadePickup_OnlyPlaysItsSound()
    {
        using var f = EnemyFixture.Start();
        f.Body.hitpoints = 50f;
        var inventory = f.Rig.Player.GetComponent<weaponselector>()!;
        f.Host.StepSeconds(1f);
        var held = inventory.currentweapon;
        // Copied, because comparing the live collection with itself at the end would pass whatever
        // happened to it.
        var reserve = inventory.WeaponsAmmo.ToArray();
        var grenade = GameObject.Instantiate(RewardTemplates.Health(), Aside, Quaternion.Identity);
        // Only Type differs from the kit that heals, so any change in behaviour comes from that
        // value.
        grenade.GetComponent<PickUpHandler>()!.Type = PickUpType.Grenade;
        f.Host.Step(2);

        f.Rig.Player.transform.position = Aside with { Y = 0f };
        f.Host.StepSeconds(1f);

        Assert.True(grenade.GetComponent<AudioSource>()!.enabled);
        Assert.False(grenade.destroyed);
        Assert.Equal(50f, f.Body.hitpoints, 3);
        Assert.Equal(held, inventory.currentweapon);
        Assert.Equal(reserve, inventory.WeaponsAmmo);
    }
}
