/*
 * Starts a level with a stored gun choice and reads the ammo and grenade labels before and after
 * the objective is confirmed.
 */
using Shotline.Game.Tests.Level.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Regression;

/// <summary>While the objective card waits for START, the HUD already shows the chosen gun's figures.</summary>
public class CountersBeforeStartTests
{
    [Theory]
    [InlineData(0, "12 / 120")]
    [InlineData(3, "8 / 48")]
    public void BeforeStart_TheAmmoChip_ShowsTheChosenGunsMagazineReserveAndGrenades(int gun, string expected)
    {
        using var run = LevelRun.Start(values: [("ModeSelected", 0), ("SelectedMode", 0), ("LevelNo", 0), ("SelectedGun", gun)]);
        run.Host.Step(30);
        var inventory = run.Gm.Player!.GetComponent<weaponselector>()!;
        // The player is still inactive here, so the labels must be filled without relying on its
        // per-frame updates.
        Assert.False(run.Gm.Player.activeInHierarchy);
        Assert.Equal(expected, inventory.ammotext!.text);
        Assert.Equal("10", inventory.grenadetext!.text);

        run.ConfirmObjective();
        run.Host.Step(70);
        // Readying the gun must leave the figures unchanged.
        Assert.Equal(expected, inventory.ammotext.text);
    }
}
