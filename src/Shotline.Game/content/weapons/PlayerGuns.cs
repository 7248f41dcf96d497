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
        BuildFireComponent(mainCamera, player.layer, weaponLayer);
        var knife = HandOffBuilder.Knife(weaponRoot.transform, mainCamera, sleeve, weaponLayer);
        var thrower = HandOffBuilder.GrenadeThrower(weaponRoot.transform, sleeve, weaponLayer);
        var inventory = player.GetComponent<weaponselector>()!;
        inventory.switchsound = SoundLibrary.Get("pickup");
        inventory.myaudioSource = player.AddComponent<AudioSource>();
        var rig = new GunRig(player, mainCamera, gunCamera.GetComponent<Camera>(), knife, thrower, weaponLayer);
        for (var i = 0; i < GunRoster.Count; i++)
        {
            var gun = BuildGun(GunRoster.Guns[i], i, weaponRoot.transform, sleeve, rig);
            gun.SetActive(i == 0);
            inventory.GamePlayGuns.Add(gun);
        }
    }

    private sealed record GunRig(GameObject Player, GameObject MainCamera, Camera? GunCamera, GameObject Knife, GameObject Thrower, int Layer);

    private static void BuildFireComponent(GameObject mainCamera, int playerLayer, int weaponLayer)
    {
        mainCamera.AddComponent<AudioSource>();
        var fire = mainCamera.AddComponent<raycastfire>();
        fire.mask = Physics.DefaultRaycastLayers & ~(1 << playerLayer) & ~(1 << weaponLayer) & ~(1 << ExplosiveEffects.ShellsLayer());
        fire.lineprefab = WeaponEffects.Tracer;
        fire.impactconcrete = WeaponEffects.Concrete;
        fire.impactwood = WeaponEffects.Wood;
        fire.impactmetal = WeaponEffects.Metal;
        fire.impactwater = WeaponEffects.Water;
        fire.impactglass = WeaponEffects.Glass;
        fire.impactnodecal = WeaponEffects.NoDecal;
        fire.impactmelee = WeaponEffects.Melee;
        fire.impactblood = [WeaponEffects.BloodMelee, WeaponEffects.BloodShot];
        fire.BloodSplashPrefab = WeaponEffects.BloodSplash;
        fire.Bullet = WeaponEffects.Bullet(weaponLayer);
        fire.HeadShot = SoundLibrary.Get("headshot");
        var aimPoint = new GameObject("BulletPosition");
        aimPoint.transform.SetParent(mainCamera.transform, false);
        fire.BulletPosition = aimPoint;
        fire.Player = mainCamera;
    }

    private static GameObject BuildGun(GunSpec spec, int index, Transform weaponRoot, Material sleeve, GunRig rig)
    {
        var go = new GameObject($"Gun{index}") { layer = rig.Layer };
        go.transform.SetParent(weaponRoot, false);
        go.transform.localPosition = spec.HipPosition;
        var parts = GunModels.Build(spec.Model, go.transform, rig.Layer);
        GunArms.Build(parts, sleeve, rig.Layer);
        var clips = go.AddComponent<ClipPlayer>();
        clips.target = parts.Model.transform;
        AddClips(clips, spec);
        var gun = AddBehaviour(go, spec);
        Configure(gun, spec, parts, rig, go);
        return go;
    }

    private static void AddClips(ClipPlayer clips, GunSpec spec)
    {
        var heavy = spec.Family == GunFamily.Blaster ? 1.6f : 1f;
        clips.AddClip("fire", spec.FireClip, ClipPose.Kick(0.02f + spec.Recoil * 0.003f * heavy, spec.Recoil * 0.8f * heavy));
        clips.AddClip("reload", spec.ReloadClip, ClipPose.Reload());
        clips.AddClip("ready", ReadySeconds, ClipPose.Ready());
        clips.AddClip("hide", HideSeconds, ClipPose.Hide());
        if (spec.Family == GunFamily.Blaster) clips.AddClip("pump", spec.ActionClip, ClipPose.Pump());
    }

    private static GunBehaviour AddBehaviour(GameObject go, GunSpec spec)
    {
        switch (spec.Family)
        {
            case GunFamily.Blaster:
                var pumped = go.AddComponent<blaster>();
                pumped.pumpSound = SoundLibrary.Get(spec.ActionSound);
                return pumped;
            case GunFamily.MachineGun:
                return go.AddComponent<machinegun>();
            default:
                return go.AddComponent<genericShooter>();
        }
    }

    private static void Configure(GunBehaviour gun, GunSpec spec, GunParts parts, GunRig rig, GameObject go)
    {
        gun.normalposition = spec.HipPosition;
        gun.aimposition = spec.AimPosition;
        gun.retractPos = spec.HipPosition + new Vector3(0f, -0.35f, -0.1f);
        gun.runposition = spec.HipPosition + new Vector3(-0.04f, -0.05f, -0.06f);
        gun.runXrotation = 18f;
        gun.runYrotation = -28f;
        gun.normalFOV = 60f;
        gun.aimFOV = spec.Model == GunModelKind.BoltRifle ? 25f : 45f;
        gun.weaponnormalFOV = PlayerBuilder.GunCameraFieldOfView;
        gun.weaponaimFOV = GunCameraAimFov(spec);
        gun.projectilecount = spec.Pellets;
        gun.inaccuracy = spec.SpreadNormal;
        gun.spreadNormal = spec.SpreadNormal;
        gun.spreadAim = spec.SpreadAim;
        gun.damage = spec.Damage;
        gun.force = spec.Force;
        gun.range = spec.Range;
        gun.recoil = spec.Recoil;
        gun.ammo = spec.Reserve;
        gun.currentammo = spec.ClipSize;
        gun.clipSize = spec.ClipSize;
        gun.myAudioSource = go.AddComponent<AudioSource>();
        gun.fireAudioSource = go.AddComponent<AudioSource>();
        gun.fireSound = SoundLibrary.Get(spec.FireSound);
        gun.emptySound = SoundLibrary.Get("empty");
        gun.readySound = SoundLibrary.Get("ready");
        gun.reloadSound = SoundLibrary.Get("reload");
        gun.muzzle = WeaponEffects.MuzzleFlash(parts.Model.transform, parts.Muzzle, rig.Layer, FlashSize(spec, parts));
        gun.clipShell = parts.Magazine;
        gun.shell = ExplosiveEffects.Shell;
        gun.shellPos = ShellPort(parts, rig.Layer);
        gun.shellejectdelay = spec.Family == GunFamily.Blaster ? spec.FireClip : 0f;
        gun.weaponcamera = rig.GunCamera;
        gun.recoilCamera = rig.MainCamera;
        gun.grenadethrower = rig.Thrower;
        gun.meleeweapon = rig.Knife;
        gun.rayfirer = rig.MainCamera;
        gun.player = rig.Player;
    }

    /// <summary>
    /// Width of the muzzle flash in metres: a fixed share of the gun camera's view height at the muzzle's distance
    /// when aimed (the closest and narrowest view it has), a little smaller for the pistol and the suppressed SMG.
    /// </summary>
    private static float FlashSize(GunSpec spec, GunParts parts)
    {
        var share = spec.Model switch
        {
            GunModelKind.Pistol => 0.04f,
            GunModelKind.Smg => 0.035f,
            _ => 0.055f,
        };
        var distance = (spec.AimPosition + parts.Muzzle).Length();
        var viewHeight = 2f * distance * MathF.Tan(GunCameraAimFov(spec) * MathF.PI / 360f);
        return share * viewHeight;
    }

    /// <summary>The gun camera's field of view while aiming: narrower through the bolt rifle's scope.</summary>
    private static float GunCameraAimFov(GunSpec spec) => spec.Model == GunModelKind.BoltRifle ? 28f : 38f;

    /// <summary>The point cases leave from: the model's ejection port.</summary>
    private static GameObject ShellPort(GunParts parts, int layer)
    {
        var port = new GameObject("ShellPort") { layer = layer };
        port.transform.SetParent(parts.Model.transform, false);
        port.transform.localPosition = parts.EjectionPort;
        return port;
    }
}
