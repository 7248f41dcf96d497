using Shotline.Engine.Rendering;
using Shotline.Game.Content.Audio;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;

namespace Shotline.Game.Tests.Weapons.Behavior;

public class RosterTests
{
    [Fact]
    public void EveryGun_SoundsDifferentFromEveryOther()
    {
        var reports = GunRoster.Guns.Select(g => SoundLibrary.Get(g.FireSound).GetSamples().Take(4000).ToArray()).ToArray();
        for (var i = 0; i < reports.Length; i++)
            for (var j = i + 1; j < reports.Length; j++)
                Assert.False(reports[i].SequenceEqual(reports[j]), $"{GunRoster.Guns[i].Name} and {GunRoster.Guns[j].Name} share a sound.");
    }

    [Fact]
    public void EveryGunObject_IsHeldByTwoGlovedHands_InSleevesOfTheArmMaterial()
    {
        using var f = WeaponFixture.Start();
        foreach (var gun in f.Inventory.GamePlayGuns)
        {
            var renderers = gun.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.Contains(renderers, r => r.name == "RightArmHand");
            Assert.Contains(renderers, r => r.name == "LeftArmHand");
            Assert.Contains(renderers, r => r.name == "RightArmSleeve" && ReferenceEquals(r.material, f.Player.Rig.ArmMaterial));
        }
    }
}
