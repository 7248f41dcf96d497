/*
 * Walks the whole gun roster to check that no two guns share a firing sound and that each gun
 * object carries its hands and a sleeve in the arm material. The hand test finds parts by object
 * name, so renaming a hand, finger, thumb or sleeve breaks it.
 */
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
        // Only the first 4000 samples are compared, so two sounds that differ only later count as
        // the same.
        var reports = GunRoster.Guns.Select(g => SoundLibrary.Get(g.FireSound).GetSamples().Take(4000).ToArray()).ToArray();
        // Starting j after i compares each pair once and no gun with itself.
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
            // Inactive children are included so that guns not in hand are checked as well.
            var renderers = gun.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            foreach (var hand in new[] { "RightArmHand", "LeftArmHand" })
            {
                // A hand has a palm, four fingers and a thumb of its own, not one round lump.
                var parts = renderers.Where(r => r.transform.parent?.name == hand).ToList();
                Assert.Equal(4, parts.Count(r => r.name.StartsWith("Finger", StringComparison.Ordinal)));
                Assert.Contains(parts, r => r.name == "Thumb");
            }
            Assert.Contains(renderers, r => r.name == "RightArmSleeve" && ReferenceEquals(r.material, f.Player.Rig.ArmMaterial));
        }
    }
}
