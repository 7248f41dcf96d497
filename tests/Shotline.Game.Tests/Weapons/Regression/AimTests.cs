/*
 * Covers two aiming rules through the fixture's simulated input: a blaster changes its aim once
 * per press, and aiming halves the recoil of a Generic gun only while it lasts. Kick measures the
 * recoil for the second test.
 */
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Regression;

public class AimTests
{
    [Fact]
    public void TheBlasterAimToggle_FlipsOncePerPress_HoweverLongItIsHeld()
    {
        using var f = WeaponFixture.Start(WeaponFixture.First(GunFamily.Blaster));
        var gun = (blaster)f.Held;
        f.Host.Input.Hold("Aim");
        f.Host.Step(7);
        Assert.True(gun.isAiming);
        f.Host.Input.Release("Aim");
        f.Host.Step(3);
        Assert.True(gun.isAiming);

        f.Host.Input.Tap("Aim");
        f.Host.Step(2);
        Assert.False(gun.isAiming);
    }

    [Fact]
    public void AimingHalvesTheKick_OnlyWhileAiming()
    {
        using var f = WeaponFixture.Start(WeaponFixture.First(GunFamily.Generic));
        var hip = Kick(f);
        f.Host.Input.Hold("Aim");
        f.Host.Step(30);
        var aimed = Kick(f);
        f.Host.Input.Release("Aim");
        f.Host.Step(30);
        // The third shot shows that the halving ends with the aim: a hip kick of 2 degrees should
        // read 2, 1, 2.
        var after = Kick(f);

        Assert.Equal(hip * 0.5f, aimed, 0.02f);
        Assert.Equal(hip, after, 0.02f);
    }

    /// <summary>How far one shot raises the view, in degrees.</summary>
    private static float Kick(WeaponFixture f)
    {
        f.Host.Step(20);
        var before = f.Player.Pitch.rotationY;
        f.Held.fire();
        // No frame runs between the two readings, so only the kick applied inside fire() is
        // measured.
        return f.Player.Pitch.rotationY - before;
    }
}
