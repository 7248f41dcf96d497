using Shotline.Game.Tests.Weapons.Support;

namespace Shotline.Game.Tests.Weapons.Regression;

public class LadderTouchTests
{
    [Fact]
    public void AClimbShorterThanThePutAway_StillBringsTheGunBack()
    {
        using var f = WeaponFixture.Start();
        // One frame on the ladder: the body clears the flag again on the next frame, mid put-away.
        f.Inventory.hideweapons = true;
        f.Host.Step();
        f.Host.StepSeconds(0.5f);
        Assert.True(f.Inventory.GamePlayGuns[0].activeSelf);
    }
}
