/*
 * Checks what a gun keeps when it is put away and taken out again: an interrupted reload is
 * finished, a melee strike leaves no lock behind, and the head-shot permission follows the gun in
 * hand. SwitchTo presses a number key and waits out the ready time, so the assertions see the
 * settled state.
 */
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;

namespace Shotline.Game.Tests.Weapons.Regression;

public class GunStateAcrossSwitchTests
{
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.0f)]
    public void AGunPutAwayDuringAReload_CompletesItWhenReadiedAgain(float secondsIntoReload)
    {
        using var f = WeaponFixture.Start(2);
        var rifle = f.Held;
        rifle.currentammo = 4;
        rifle.reload();
        f.Host.StepSeconds(secondsIntoReload);
        // Put away mid-reload (the number keys switch whatever the reload lock says).
        f.SwitchTo(0);
        f.SwitchTo(2);

        Assert.False(rifle.isreloading);
        Assert.Equal(GunRoster.Guns[2].ClipSize, rifle.currentammo);
        // The whole clip comes out of the reserve, once; the 4 rounds left in the magazine are not
        // credited.
        Assert.Equal(GunRoster.Guns[2].Reserve - GunRoster.Guns[2].ClipSize, rifle.ammo);
        Assert.True(f.Inventory.canswitch);
        Assert.True(f.Player.Body.canclimb);
        Assert.True(rifle.canaim);
    }

    [Fact]
    public void AGunPutAwayDuringAMeleeStrike_ComesBackUsable()
    {
        using var f = WeaponFixture.Start();
        f.Host.Input.Tap("Melee");
        // Three frames put the switch inside the strike, before it can clear its own flags.
        f.Host.Step(3);
        f.SwitchTo(1);
        f.SwitchTo(0);
        Assert.False(f.Held.retract);
        Assert.True(f.Held.canfire);
    }

    public static TheoryData<int, bool> HeadShotPermission()
    {
        var data = new TheoryData<int, bool>();
        // Only guns of the Generic family are expected to allow head shots.
        for (var i = 0; i < GunRoster.Count; i++) data.Add(i, GunRoster.Guns[i].Family == GunFamily.Generic);
        return data;
    }

    [Theory]
    [MemberData(nameof(HeadShotPermission))]
    public void EveryGun_SetsTheHeadShotPermission_WhenReadied(int gun, bool allowed)
    {
        // Readied after a gun of the other kind, so a permission left behind would show.
        var before = allowed ? WeaponFixture.First(GunFamily.Blaster) : 0;
        using var f = WeaponFixture.Start(before);
        f.SwitchTo(gun);
        Assert.Equal(allowed, f.Level.CanHeadShot);
    }
}
