/*
 * Checks which gun the inventory holds, and how it counts reserve ammunition, at level start, on
 * pickups, on switching and on a ladder. A switch plays out over several frames, so the tests step
 * WeaponFixture.ReadyFrames before they look at the current gun. Changes to the ammunition take
 * effect within the call, while the text on screen follows on the next frame. An index outside the
 * roster is clamped and logged as a warning.
 */
using Shotline.Engine.Core;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Level.Support;
using Shotline.Game.Tests.Weapons.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Behavior;

public class InventoryTests
{
    [Fact]
    public void LevelStart_PutsGunZeroAway_AndReadiesTheStoredGunHalfASecondLater()
    {
        using var f = WeaponFixture.Start(selectedGun: 2, ready: false);
        Assert.True(f.Inventory.GamePlayGuns[0].activeSelf);
        // The start is left unplayed by ready: false, so 0.45 s and then 0.55 s in total bracket
        // the half second.
        f.Host.StepSeconds(0.45f);
        Assert.False(f.Inventory.GamePlayGuns[2].activeSelf);
        f.Host.StepSeconds(0.1f);

        Assert.Equal(2, f.Inventory.currentweapon);
        // Single also fails if a second gun is still active, which a check of gun 2 alone would
        // miss.
        Assert.Single(f.Inventory.GamePlayGuns, g => g.activeSelf);
        Assert.True(f.Inventory.GamePlayGuns[2].activeSelf);
        // The reserve the gun reports on its first readying lands in its own entry.
        Assert.Equal(GunRoster.Guns[2].Reserve, f.Inventory.WeaponsAmmo[2]);
    }

    /// <summary>
    /// The roster has six guns, so valid indexes run from 0 to 5: -1 becomes 0, while 6 and 99
    /// become 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(6, 5)]
    [InlineData(99, 5)]
    public void StoredGunOutOfRange_IsClampedWithALogLine(int stored, int expected)
    {
        // Opened before the fixture because the stored index is clamped while the level starts.
        using var log = new LogCapture();
        using var f = WeaponFixture.Start(selectedGun: stored);
        Assert.Equal(expected, f.Inventory.currentweapon);
        Assert.True(f.Inventory.GamePlayGuns[expected].activeSelf);
        Assert.True(log.Has(LogLevel.Warning, $"stored \"SelectedGun\" {stored}"));
    }

    [Fact]
    public void AmmoText_ShowsMagazineAndReserve_OrNothingWithoutACounter()
    {
        using var f = WeaponFixture.Start();
        f.Host.Step();
        Assert.Equal($"{GunRoster.Guns[0].ClipSize} / {GunRoster.Guns[0].Reserve}", AmmoText(f));

        f.Inventory.WeaponsAmmo[0] = 0;
        f.Host.Step();
        Assert.Equal($"{GunRoster.Guns[0].ClipSize} / 0", AmmoText(f));
        // A negative reserve means the gun has no counter, and the magazine figure disappears with
        // it; a reserve of 0 is still shown.
        f.Inventory.WeaponsAmmo[0] = -1;
        f.Host.Step();
        Assert.Equal("", AmmoText(f));
    }

    [Fact]
    public void PickingUpTheHeldGun_AddsSixtyAndPushesTheReserveIntoTheGun()
    {
        using var f = WeaponFixture.Start();
        var before = f.Inventory.WeaponsAmmo[0];
        f.Inventory.PickUpWeapon(0);
        Assert.Equal(before + 60, f.Inventory.WeaponsAmmo[0]);
        // The inventory and the gun each hold the reserve, and both must agree straight after the
        // pickup, with no frame between.
        Assert.Equal(before + 60, f.Gun(0).ammo);
    }

    [Fact]
    public void PickingUpAnotherGun_SwitchesToIt_AndAnOutOfRangeOneIsClamped()
    {
        using var log = new LogCapture();
        using var f = WeaponFixture.Start();
        f.Inventory.PickUpWeapon(3);
        f.Host.Step(WeaponFixture.ReadyFrames);
        Assert.Equal(3, f.Inventory.currentweapon);

        f.Inventory.PickUpWeapon(40);
        f.Host.Step(WeaponFixture.ReadyFrames);
        Assert.Equal(GunRoster.Count - 1, f.Inventory.currentweapon);
        Assert.True(log.Has(LogLevel.Warning, "picked-up gun 40"));
    }

    [Fact]
    public void Next_FromAFreshLevel_GoesToGunOne_WhateverGunWasChosen()
    {
        // Next counts from its own position, which starts at 0 whatever gun is held, so it leads
        // to 1 and not to 5. The two Previous calls then go from 1 to 0 and wrap round to 5; no
        // frame runs between them, so each must count at once.
        using var f = WeaponFixture.Start(selectedGun: 4);
        f.Inventory.ChangeGunCustomNext();
        f.Host.Step(WeaponFixture.ReadyFrames);
        Assert.Equal(1, f.Inventory.currentweapon);
        f.Inventory.ChangeGunCustomPrevious();
        f.Inventory.ChangeGunCustomPrevious();
        f.Host.Step(WeaponFixture.ReadyFrames);
        Assert.Equal(GunRoster.Count - 1, f.Inventory.currentweapon);
    }

    /// <summary>
    /// From gun 0, Previous wraps to the last index, 5. The numbered buttons count from one, so
    /// Gun4 selects index 3.
    /// </summary>
    [Theory]
    [InlineData(weaponselector.NextGunButton, 1)]
    [InlineData(weaponselector.PreviousGunButton, 5)]
    [InlineData("Gun4", 3)]
    public void DesktopButtons_SwitchGuns(string button, int expected)
    {
        using var f = WeaponFixture.Start();
        f.Host.Input.Tap(button);
        f.Host.Step(WeaponFixture.ReadyFrames);
        Assert.Equal(expected, f.Inventory.currentweapon);
        Assert.True(f.Inventory.GamePlayGuns[expected].activeSelf);
    }

    [Fact]
    public void ClimbingPutsTheGunAway_AndLeavingTheLadderReadiesTheSameGun()
    {
        using var f = WeaponFixture.Start(selectedGun: 1);
        // The body writes the flag every frame; here the test holds it as a climb would.
        f.Player.Body.enabled = false;
        var gun = f.Inventory.GamePlayGuns[1];
        f.Inventory.hideweapons = true;
        // Time allowed for putting the gun away; readying it again below gets 0.2 s.
        f.Host.StepSeconds(0.16f);
        Assert.False(gun.activeSelf);

        f.Inventory.hideweapons = false;
        f.Host.StepSeconds(0.2f);
        Assert.True(gun.activeSelf);
        // An active gun may still be in the middle of being readied, so being able to fire is
        // checked as well.
        Assert.True(f.Gun(1).canfire);
    }

    private static string AmmoText(WeaponFixture f) => f.Inventory.ammotext!.text;
}
