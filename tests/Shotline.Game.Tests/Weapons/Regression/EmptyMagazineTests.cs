/*
 * Checks that a gun with no rounds in magazine or reserve does nothing but click, and that picking
 * up ammunition brings it back through a reload. A wall ahead records each hit, so an empty record
 * proves that no shot landed.
 */
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;

namespace Shotline.Game.Tests.Weapons.Regression;

public class EmptyMagazineTests
{
    [Theory]
    [InlineData(GunFamily.Generic)]
    [InlineData(GunFamily.Blaster)]
    [InlineData(GunFamily.MachineGun)]
    public void AnEmptyGun_NeverFires_AndOnlyClicks(GunFamily family)
    {
        DamageCounter? wall = null;
        using var f = WeaponFixture.Start(WeaponFixture.First(family), () => wall = WeaponFixture.Wall(5f));
        f.Held.currentammo = 0;
        // The reserve must be empty too, otherwise the gun would reload by itself and fire.
        f.Held.ammo = 0;

        f.HoldFire(120);
        // Called directly too, as an on-screen button would: still nothing.
        f.Held.fire();

        Assert.Empty(wall!.Received);
        Assert.Equal(0, f.Held.currentammo);
        Assert.Same(f.Held.emptySound, f.Held.myAudioSource!.clip);
    }

    [Fact]
    public void AnEmptyGun_GivenAmmunition_ReloadsAndFiresAgain()
    {
        DamageCounter? wall = null;
        using var f = WeaponFixture.Start(world: () => wall = WeaponFixture.Wall(5f));
        f.Held.currentammo = 0;
        f.Held.ammo = 0;
        f.HoldFire(10);
        Assert.False(f.Held.canreload);

        // The gun is left to reload unprompted; 30 rounds are enough to fill its magazine.
        f.Inventory.PickAmmo(0, 30);
        f.Host.StepSeconds(GunRoster.Guns[0].ReloadClip + 0.1f);
        Assert.Equal(GunRoster.Guns[0].ClipSize, f.Held.currentammo);

        f.HoldFire(2);
        Assert.NotEmpty(wall!.Received);
    }
}
