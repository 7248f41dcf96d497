/*
 * Checks the player rig that PlayerBuilder assembles: its names, tags and components, the split
 * between the two cameras, the arm material and the headroom mask. The tests read a rig already
 * running in a PlayerFixture, through its Rig, Body and Aim. One test also builds a second rig by
 * hand, to see the state the builder itself leaves.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Player;
using Shotline.Game.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Player.Api;

public class PlayerBuilderTests
{
    [Fact]
    public void Rig_HasTheNamedObjectsAndComponents_AndStartsInactive()
    {
        using var f = PlayerFixture.Start();
        var player = f.Rig.Player;
        Assert.Equal("playerController", player.name);
        Assert.Equal("Player", player.tag);
        Assert.NotNull(player.GetComponent<CharacterController>());
        Assert.NotNull(player.GetComponent<playerrotate>());
        Assert.NotNull(player.GetComponent<weaponselector>());
        Assert.NotNull(player.GetComponent<myPlayerAi>());
        Assert.Equal("MainCamera", f.Rig.MainCamera.tag);
        Assert.NotNull(f.Rig.MainCamera.GetComponent<camerarotate>());
        // View, recoil and aim must all refer to this one object, so the checks are by reference.
        Assert.Same(f.Rig.MainCamera, f.Body.mycamera);
        Assert.Same(f.Rig.MainCamera, f.Body.recoilCamera);
        Assert.Same(f.Rig.MainCamera, f.Aim.fpcamera);
        Assert.Equal(1.75f, f.Rig.MainCamera.transform.localPosition.Y, 2);
        Assert.Same(f.Rig.MainCamera.GetComponent<Camera>(), Camera.main);

        // Borrows the running body's display objects, since the builder needs some. The fixture's
        // own rig can't be used here because it has already been started.
        var fresh = PlayerBuilder.Build(new PlayerHudBindings(f.Body.healthtext!, f.Body.HealthBar!, f.Body.DamageColor!));
        Assert.False(fresh.Player.activeSelf);
    }

    [Fact]
    public void GunCamera_DrawsOnlyTheWeaponLayer_OnTopOfTheMainCamera()
    {
        using var f = PlayerFixture.Start();
        var weapon = 1 << LayerMask.NameToLayer("Weapon");
        var main = f.Rig.MainCamera.GetComponent<Camera>()!;
        var gun = f.Rig.GunCamera.GetComponent<Camera>()!;
        Assert.True(gun.clearDepthOnly);
        // The higher depth draws the gun after the main view, and clearing depth alone keeps that
        // picture while stopping nearby walls from hiding the gun.
        Assert.True(gun.depth > main.depth);
        Assert.Equal(weapon, gun.cullingMask);
        // The main camera must lack the weapon bit, or the arms would be drawn twice, with two
        // fields of view.
        Assert.Equal(0, main.cullingMask & weapon);
        Assert.NotEqual(main.fieldOfView, gun.fieldOfView);
        Assert.True(f.Rig.GunCamera.transform.IsChildOf(f.Rig.MainCamera.transform));
    }

    [Fact]
    public void Arms_AreOnTheWeaponLayer_AndWearTheArmMaterial()
    {
        using var f = PlayerFixture.Start();
        var renderers = f.Rig.GunCamera.GetComponentsInChildren<MeshRenderer>();
        // Needed first, because Assert.All passes on an empty list.
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.Equal(LayerMask.NameToLayer("Weapon"), r.gameObject.layer));
        // Compared by reference: the arm has to wear the very material the rig exposes, not an
        // equal copy.
        Assert.Contains(renderers, r => ReferenceEquals(r.material, f.Rig.ArmMaterial));
        Assert.Same(f.Rig.ArmMaterial, renderers.First(r => r.name == "RightArm").material);
    }

    [Fact]
    public void HeadroomMask_LeavesOutTheBodyItself()
    {
        using var f = PlayerFixture.Start();
        Assert.Equal(0, f.Body.mask & (1 << f.Rig.Player.layer));
        // Shows that the check above means something: the default layers do include the player's,
        // so the body's mask has to leave it out on purpose.
        Assert.NotEqual(0, Physics.DefaultRaycastLayers & (1 << f.Rig.Player.layer));
    }
}
