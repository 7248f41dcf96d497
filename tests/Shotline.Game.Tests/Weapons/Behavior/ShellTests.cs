/*
 * Follows ejected cases from the gun to their removal: firing must produce them, a landed one must
 * ring only with sound on, change layer and vanish in time, and a row of them must not stop a
 * shot. The first two tests create cases straight from the ExplosiveEffects.Shell prefab, while
 * the last gets them by firing.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Tests.Weapons.Support;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Behavior;

public sealed class ShellTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ALandingCase_RingsWhenSoundIsOn_MovesToTheShellsLayer_AndGoes(int sound, bool rings)
    {
        using var f = WeaponFixture.Start();
        f.Host.Store.SetInt("Sound", sound);
        var layer = LayerMask.NameToLayer(shell.ShellsLayer);
        var landed = GameObject.Instantiate(ExplosiveEffects.Shell, new Vector3(2f, 0.4f, 3f), Quaternion.Identity);
        // Starting on layer 0 makes the later move to the shells layer visible.
        landed.layer = 0;
        var clink = landed.GetComponent<shell>()!.myAudioSource!;
        var rang = false;
        for (var i = 0; i < 30; i++)
        {
            f.Host.Step();
            // The sound is sampled each frame and remembered, since a short clink may be over when
            // the loop ends.
            rang |= clink.isPlaying;
        }

        Assert.True(layer >= 0);
        Assert.Equal(layer, landed.layer);
        Assert.Equal(rings, rang);
        // Together with the 30 frames above, these waits bracket the lifetime: at 60 frames a
        // second the case still exists after about 1.7 s and is gone by about 2.1 s.
        f.Host.StepSeconds(1.2f);
        Assert.False(landed.destroyed);
        f.Host.StepSeconds(0.4f);
        Assert.True(landed.destroyed);
    }

    [Fact]
    public void ShotsPassThroughCases()
    {
        using var f = WeaponFixture.Start(world: () => WeaponFixture.Wall(8f));
        var wall = GameObject.FindObjectsOfType<DamageCounter>().Single();
        var eye = f.Player.Rig.MainCamera.transform;
        // Puts eleven enlarged cases on the line of fire, from 1.5 m to 6.5 m, in front of the
        // wall at 8 m. They are kinematic so that they stay there instead of falling.
        for (var d = 1.5f; d < 7f; d += 0.5f)
        {
            var c = GameObject.Instantiate(ExplosiveEffects.Shell, eye.position + eye.forward * d, Quaternion.Identity);
            c.GetComponent<Rigidbody>()!.isKinematic = true;
            c.transform.localScale = new Vector3(0.3f, 0.3f, 0.3f);
        }
        f.Host.Step();
        f.HoldFire(2);

        Assert.NotEmpty(wall.Received);
    }

    [Fact]
    public void FiringAGun_EjectsCases()
    {
        using var f = WeaponFixture.Start();
        f.HoldFire(10);
        f.Host.Step(5);

        Assert.Contains(GameObject.FindObjectsOfType<shell>(), s => !s.gameObject.destroyed);
    }
}
