/*
 * Checks how rounds move from reserve to magazine, which actions a reload locks, and what starts
 * one: a direct call, the button, or an empty magazine. Each test sets the held gun's counters
 * first, then steps the host so the gun can react.
 */
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;

namespace Shotline.Game.Tests.Weapons.Behavior;

public class ReloadTests
{
    /// <summary>
    /// A reload replaces the magazine and does not top it up: with 15 of 20 loaded and 200 in
    /// reserve, a full 20 leave the reserve, giving 180. With 7 left, the magazine drops from 15 to
    /// 7.
    /// </summary>
    [Theory]
    [InlineData(20, 15, 200, 20, 180)]
    [InlineData(20, 15, 7, 7, 0)]
    [InlineData(20, 0, 20, 20, 0)]
    public void AReload_FillsTheMagazineFromTheReserve(int clip, int magazine, int reserve, int newMagazine, int newReserve)
    {
        using var f = WeaponFixture.Start(WeaponFixture.First(GunFamily.Generic));
        var gun = f.Held;
        gun.clipSize = clip;
        gun.currentammo = magazine;
        gun.ammo = reserve;
        gun.reload();
        Assert.True(gun.isreloading);
        Assert.False(f.Inventory.canswitch);
        Assert.False(f.Player.Body.canclimb);

        // Index 0 here and in WeaponsAmmo fits the held gun only while the first Generic gun heads
        // the roster.
        f.Host.StepSeconds(GunRoster.Guns[0].ReloadClip + 0.05f);

        Assert.Equal((newMagazine, newReserve), (gun.currentammo, gun.ammo));
        Assert.Equal(newReserve, f.Inventory.WeaponsAmmo[0]);
        Assert.False(gun.isreloading);
        Assert.True(f.Inventory.canswitch);
        Assert.True(f.Player.Body.canclimb);
    }

    [Fact]
    public void HoldingReload_ReloadsAPartlyEmptyMagazine_ButNotAFullOne()
    {
        using var f = WeaponFixture.Start();
        f.Host.Input.Tap("Reload");
        f.Host.Step();
        Assert.False(f.Held.isreloading);

        f.Held.currentammo = 3;
        f.Host.Input.Tap("Reload");
        f.Host.Step();
        Assert.True(f.Held.isreloading);
    }

    [Fact]
    public void AnEmptyMagazine_WithReserve_ReloadsByItself()
    {
        using var f = WeaponFixture.Start();
        f.Held.currentammo = 0;
        f.Host.Step();
        Assert.True(f.Held.isreloading);
    }
}
