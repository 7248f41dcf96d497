/*
 * Turns the roster's figures into gun objects and wires them to the cameras, the inventory and the
 * shared melee and grenade objects. Build puts the fire component on the main camera and makes the
 * knife and the thrower, then loops over the roster: BuildGun assembles model, arms, clips and
 * behaviour, and Configure copies the figures in. GunRig carries what the guns have in common
 * through those calls. The class keeps no state of its own; its results live in the scene and in
 * the inventory's list. Build adds components and list entries without clearing earlier ones, so
 * it should run once per rig.
 */
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Game.Content.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Content.Weapons;

/// <summary>
/// Arms the player rig: the fire component on the first-person camera, one gun object per roster entry under
/// the weapon root (gun 0 shown, the others hidden until switched to), the shared knife and grenade hand, and
/// the inventory's gun list.
/// </summary>
public static class PlayerGuns
{
    /// <summary>Readying and putting-away clip lengths, seconds.</summary>
    public const float ReadySeconds = 0.45f, HideSeconds = 0.35f;

    /// <summary>Builds the guns for the rig's objects; <paramref name="sleeve"/> is the arms' material.</summary>
    public static void Build(GameObject player, GameObject mainCamera, GameObject gunCamera, GameObject weaponRoot, Material sleeve, int weaponLayer)
    {
        PlayerLayers.Ensure(raycastfire.HeadShotNowLayer);
        PlayerLayers.Ensure(raycastfire.HeadShotDoneLayer);
        // Has to run before WeaponHud.Build, which looks for raycastfire on this camera and
        // returns without building its widgets when there is none.
        BuildFireComponent(mainCamera, player.layer, weaponLayer);
        var knife = HandOffBuilder.Knife(weaponRoot.transform, mainCamera, sleeve, weaponLayer);
        var thrower = HandOffBuilder.GrenadeThrower(weaponRoot.transform, sleeve, weaponLayer);
        // The player must already carry a weaponselector; without one the assignment below throws.
        var inventory = player.GetComponent<weaponselector>()!;
        inventory.switchsound = SoundLibrary.Get("pickup");
        inventory.myaudioSource = player.AddComponent<AudioSource>();
        var rig = new GunRig(player, mainCamera, gunCamera.GetComponent<Camera>(), knife, thrower, weaponLayer);
        // Guns are appended in roster order, so with a list that starts empty, GamePlayGuns[i] is
        // the object made from GunRoster.Guns[i].
        for (var i = 0; i < GunRoster.Count; i++)
        {
            var gun = BuildGun(GunRoster.Guns[i], i, weaponRoot.transform, sleeve, rig);
            gun.SetActive(i == 0);
            inventory.GamePlayGuns.Add(gun);
        }
    }

    /// <summary>
    /// GunCamera may be null because it comes from a plain GetComponent; it is handed on to the
    /// guns unchecked.
    /// </summary>
    private sealed record GunRig(GameObject Player, GameObject MainCamera, Camera? GunCamera, GameObject Knife, GameObject Thrower, int Layer);

    private static void BuildFireComponent(GameObject mainCamera, int playerLayer, int weaponLayer)
    {
        mainCamera.AddComponent<AudioSource>();
        var fire = mainCamera.AddComponent<raycastfire>();
        // Each term clears one layer's bit, so shots pass through the player's body, the held gun
        // and the ejected cases. With the player on layer 8, for example, 1 << 8 = 256 is removed
        // from the mask.
        fire.mask = Physics.DefaultRaycastLayers & ~(1 << playerLayer) & ~(1 << weaponLayer) & ~(1 << ExplosiveEffects.ShellsLayer());
        fire.lineprefab = WeaponEffects.Tracer;
        fire.impactconcrete = WeaponEffects.Concrete;
        fire.impactwood = WeaponEffects.Wood;
        fire.impactmetal = WeaponEffects.Metal;
        fire.impactwater = WeaponEffects.Water;
        fire.impactglass = WeaponEffects.Glass;
        fire.impactnodecal = WeaponEffects.NoDecal;
        fire.impactmelee = WeaponEffects.Melee;
        // Order matters to whoever indexes this array: 0 is the melee blood, 1 the shot blood.
        fire.impactblood = [WeaponEffects.BloodMelee, WeaponEffects.BloodShot];
        fire.BloodSplashPrefab = WeaponEffects.BloodSplash;
        fire.Bullet = WeaponEffects.Bullet(weaponLayer);
        fire.HeadShot = SoundLibrary.Get("headshot");
        var aimPoint = new GameObject("BulletPosition");
        // Parented without keeping the world pose, so the point moves and turns with the camera.
        aimPoint.transform.SetParent(mainCamera.transform, false);
        fire.BulletPosition = aimPoint;
        fire.Player = mainCamera;
    }

    private static GameObject BuildGun(GunSpec entry, int index, Transform weaponRoot, Material sleeve, GunRig rig)
    {
        var go = new GameObject($"Gun{index}") { layer = rig.Layer };
        go.transform.SetParent(weaponRoot, false);
        go.transform.localPosition = entry.HipPosition;
        var parts = GunModels.Build(entry.Model, go.transform, rig.Layer);
        GunArms.Build(parts, sleeve, rig.Layer);
        var clips = go.AddComponent<ClipPlayer>();
        // Clips pose the model and not the gun root, whose local position starts at the hip and is
        // described by the positions set in Configure.
        clips.target = parts.Model.transform;
        AddClips(clips, entry);
        var gun = AddBehaviour(go, entry);
        Configure(gun, entry, parts, rig, go);
        return go;
    }

    private static void AddClips(ClipPlayer clips, GunSpec entry)
    {
        var heavy = entry.Family == GunFamily.Blaster ? 1.6f : 1f;
        // Only the recoil part of the kick grows for a Blaster; the base 0.02 stays. With Recoil 2
        // the arguments are 0.026 and 1.6 for other families, 0.0296 and 2.56 for a Blaster.
        clips.AddClip("fire", entry.FireClip, ClipPose.Kick(0.02f + entry.Recoil * 0.003f * heavy, entry.Recoil * 0.8f * heavy));
        clips.AddClip("reload", entry.ReloadClip, ClipPose.Reload());
        clips.AddClip("ready", ReadySeconds, ClipPose.Ready());
        clips.AddClip("hide", HideSeconds, ClipPose.Hide());
        // ActionClip is used for the Blaster family alone, here and in GunSpec.ShotInterval, so
        // its value has no effect on the other families' timing.
        if (entry.Family == GunFamily.Blaster) clips.AddClip("pump", entry.ActionClip, ClipPose.Pump());
    }

    private static GunBehaviour AddBehaviour(GameObject go, GunSpec entry)
    {
        // A family without its own case falls to genericShooter, so a new GunFamily value works
        // without an error but also without special behaviour.
        switch (entry.Family)
        {
            case GunFamily.Blaster:
                var pumped = go.AddComponent<blaster>();
                pumped.pumpSound = SoundLibrary.Get(entry.ActionSound);
                return pumped;
            case GunFamily.MachineGun:
                return go.AddComponent<machinegun>();
            default:
                return go.AddComponent<genericShooter>();
        }
    }

    private static void Configure(GunBehaviour gun, GunSpec entry, GunParts parts, GunRig rig, GameObject go)
    {
        gun.normalposition = entry.HipPosition;
        gun.aimposition = entry.AimPosition;
        // Retract and run poses are offsets from the hip, so moving a gun's hip moves them too. A
        // hip of (0.2, -0.2, 0.4) gives a retract position of (0.2, -0.55, 0.3).
        gun.retractPos = entry.HipPosition + new Vector3(0f, -0.35f, -0.1f);
        gun.runposition = entry.HipPosition + new Vector3(-0.04f, -0.05f, -0.06f);
        gun.runXrotation = 18f;
        gun.runYrotation = -28f;
        gun.normalFOV = 60f;
        gun.aimFOV = entry.Model == GunModelKind.BoltRifle ? 25f : 45f;
        gun.weaponnormalFOV = PlayerBuilder.GunCameraFieldOfView;
        // Taken from the same helper that FlashSize uses, so the flash stays in proportion when
        // the aimed view is changed there.
        gun.weaponaimFOV = GunCameraAimFov(entry);
        gun.projectilecount = entry.Pellets;
        gun.inaccuracy = entry.SpreadNormal;
        gun.spreadNormal = entry.SpreadNormal;
        gun.spreadAim = entry.SpreadAim;
        gun.damage = entry.Damage;
        gun.force = entry.Force;
        gun.range = entry.Range;
        gun.recoil = entry.Recoil;
        // The reserve does not include the loaded magazine: a ClipSize of 20 with a Reserve of 180
        // starts the gun with 200 rounds in all.
        gun.ammo = entry.Reserve;
        gun.currentammo = entry.ClipSize;
        gun.clipSize = entry.ClipSize;
        gun.myAudioSource = go.AddComponent<AudioSource>();
        // Shots get a source separate from the gun's other sounds.
        gun.fireAudioSource = go.AddComponent<AudioSource>();
        gun.fireSound = SoundLibrary.Get(entry.FireSound);
        gun.emptySound = SoundLibrary.Get("empty");
        gun.readySound = SoundLibrary.Get("ready");
        gun.reloadSound = SoundLibrary.Get("reload");
        // Hung under the model, so the flash follows the kick and the other clips.
        gun.muzzle = WeaponEffects.MuzzleFlash(parts.Model.transform, parts.Muzzle, rig.Layer, FlashSize(entry, parts));
        gun.clipShell = parts.Magazine;
        gun.shell = ExplosiveEffects.Shell;
        gun.shellPos = ShellPort(parts, rig.Layer);
        // A Blaster's case waits for the fire clip to end, which is when the pump part of its shot
        // interval begins; the other families eject with the shot.
        gun.shellejectdelay = entry.Family == GunFamily.Blaster ? entry.FireClip : 0f;
        gun.weaponcamera = rig.GunCamera;
        gun.recoilCamera = rig.MainCamera;
        gun.grenadethrower = rig.Thrower;
        gun.meleeweapon = rig.Knife;
        // This must be the object that received raycastfire in BuildFireComponent.
        gun.rayfirer = rig.MainCamera;
        gun.player = rig.Player;
    }

    /// <summary>
    /// Width of the muzzle flash in metres: a fixed share of the gun camera's view height at the muzzle's distance
    /// when aimed (the closest and narrowest view it has), a little smaller for the pistol and the suppressed SMG.
    /// </summary>
    private static float FlashSize(GunSpec entry, GunParts parts)
    {
        var share = entry.Model switch
        {
            GunModelKind.Pistol => 0.04f,
            GunModelKind.Smg => 0.035f,
            _ => 0.055f,
        };
        // Adding the two offsets treats the muzzle point as lying on the gun camera's axes, with
        // the model unrotated and unscaled at the gun's root.
        var distance = (entry.AimPosition + parts.Muzzle).Length();
        // Dividing by 360 both halves the angle and turns degrees into radians. At 0.8 m and 38
        // degrees the view is 2 x 0.8 x tan 19 = 0.55 m high, so a share of 0.055 gives a flash
        // about 0.03 m wide.
        var viewHeight = 2f * distance * MathF.Tan(GunCameraAimFov(entry) * MathF.PI / 360f);
        return share * viewHeight;
    }

    /// <summary>The gun camera's field of view while aiming: narrower through the bolt rifle's scope.</summary>
    private static float GunCameraAimFov(GunSpec entry) => entry.Model == GunModelKind.BoltRifle ? 28f : 38f;

    /// <summary>The point cases leave from: the model's ejection port.</summary>
    private static GameObject ShellPort(GunParts parts, int layer)
    {
        var port = new GameObject("ShellPort") { layer = layer };
        // Being a child of the model, the port moves with the clips, so a case leaves from where
        // the gun is drawn at that moment.
        port.transform.SetParent(parts.Model.transform, false);
        port.transform.localPosition = parts.EjectionPort;
        return port;
    }
}
