using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Game.Content.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Content.Weapons;
using Shotline.Game.Player;
using Shotline.Game.Settings;
using Shotline.Game.Weapons;

namespace Shotline.Game.Content.Player;

/// <summary>
/// Builds the player rig of a gameplay level: the body "playerController" (tag "Player") with its capsule,
/// movement, yaw, inventory and aim assist; the first-person camera (tag "MainCamera") with the pitch
/// component; the gun camera that draws only the weapon layer on top; the weapon root with the arms; and the
/// desktop pointer rule; and the guns with their arms (see PlayerGuns). The body starts inactive: the level enables it when play begins.
/// </summary>
public static class PlayerBuilder
{
    /// <summary>Vertical field of view of the gun camera, degrees; narrower than the world's so the gun looks natural.</summary>
    public const float GunCameraFieldOfView = 50f;

    private static readonly Color SleeveColor = new(0.32f, 0.36f, 0.24f);

    public static PlayerRig Build(PlayerHudBindings hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        var weaponLayer = PlayerLayers.Weapon;
        var player = new GameObject("playerController") { tag = "Player", layer = PlayerLayers.Player };
        player.SetActive(false);

        var capsule = player.AddComponent<CharacterController>();
        capsule.height = 2f;
        capsule.radius = 0.35f;
        capsule.center = new Vector3(0f, 1f, 0f);
        capsule.stepOffset = 0.3f;
        capsule.slopeLimit = 45f;

        var steps = player.AddComponent<AudioSource>();
        var voice = player.AddComponent<AudioSource>();
        player.AddComponent<playerrotate>();
        player.AddComponent<weaponselector>();

        var mainCamera = BuildMainCamera(player.transform, weaponLayer);
        var gunCamera = BuildGunCamera(mainCamera.transform, weaponLayer);
        var armMaterial = new Material("Arms", SleeveColor);
        var weaponRoot = new GameObject("WeaponRoot") { layer = weaponLayer };
        weaponRoot.transform.SetParent(gunCamera.transform, false);
        weaponRoot.AddComponent<Animator>();
        var head = new GameObject("Head");
        head.transform.SetParent(player.transform, false);
        head.transform.localPosition = new Vector3(0f, 1.75f, 0f);
        head.AddComponent<Animator>();

        var body = player.AddComponent<playercontroller>();
        Configure(body, hud, mainCamera, weaponRoot, head, steps, voice, weaponLayer);
        mainCamera.AddComponent<camerarotate>();
        var aim = player.AddComponent<myPlayerAi>();
        aim.fpcamera = mainCamera;
        player.AddComponent<PointerLockDriver>().body = body;
        PlayerGuns.Build(player, mainCamera, gunCamera, weaponRoot, armMaterial, weaponLayer);

        return new PlayerRig(player, mainCamera, gunCamera, armMaterial);
    }

    private static GameObject BuildMainCamera(Transform player, int weaponLayer)
    {
        var go = new GameObject("MainCamera") { tag = "MainCamera" };
        go.transform.SetParent(player, false);
        go.transform.localPosition = new Vector3(0f, 1.75f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = GameSettings.VerticalFieldOfView;
        go.AddComponent<FieldOfViewFollower>();
        camera.cullingMask = ~(1 << weaponLayer);
        camera.depth = 0f;
        go.AddComponent<AudioListener>();
        return go;
    }

    private static GameObject BuildGunCamera(Transform mainCamera, int weaponLayer)
    {
        var go = new GameObject("GunCamera");
        go.transform.SetParent(mainCamera, false);
        var camera = go.AddComponent<Camera>();
        camera.clearDepthOnly = true;
        camera.depth = 1f;
        camera.fieldOfView = GunCameraFieldOfView;
        camera.nearClipPlane = 0.01f;
        camera.farClipPlane = 10f;
        camera.cullingMask = 1 << weaponLayer;
        return go;
    }

    /// <summary>The body's scene values: health on a 100 scale, the HUD, the rig's objects, sounds and the headroom mask.</summary>
    private static void Configure(playercontroller body, PlayerHudBindings hud, GameObject mainCamera, GameObject weaponRoot,
        GameObject head, AudioSource steps, AudioSource voice, int weaponLayer)
    {
        body.mycamera = mainCamera;
        body.recoilCamera = mainCamera;
        body.weaponroot = weaponRoot;
        body.head = head;
        body.healthtext = hud.healthtext;
        body.HealthBar = hud.HealthBar;
        body.DamageColor = hud.DamageColor;
        body.maxhitpoints = 100f;
        body.hitpoints = 100f;
        body.regen = 2f;
        body.falldamage = 10f;
        // Take-off speed for a hop of about 0.9 m under the body's gravity of 20: enough to clear sandbags and
        // low crates, which the component's own default (a 10 cm hop) is not.
        body.jumpHeight = 6f;
        body.mask = Physics.DefaultRaycastLayers & ~(1 << PlayerLayers.Player) & ~(1 << weaponLayer);

        body.myAudioSource = steps;
        body.myAudioSource2 = voice;
        body.walkloop = SoundLibrary.Get("step_walk");
        body.runloop = SoundLibrary.Get("step_run");
        body.crouchloop = SoundLibrary.Get("step_crouch");
        body.climbloop = SoundLibrary.Get("step_ladder");
        body.stepsurfaces = StepSurfaces.Create();
        body.jumpclip = SoundLibrary.Get("jump");
        body.landclip = SoundLibrary.Get("land");
        body.hurtsounds = [.. Enumerable.Range(1, 4).Select(k => SoundLibrary.Get($"hurt_{k}"))];
    }
}
