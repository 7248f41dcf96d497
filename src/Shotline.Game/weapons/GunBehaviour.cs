using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Rendering;
using Shotline.Game.Audio;
using Shotline.Game.Level;
using Shotline.Game.Player;

namespace Shotline.Game.Weapons;

/// <summary>
/// What every gun behaviour shares: it moves the gun model between its hip, aiming, running and put-away
/// poses, eases the fields of view, fires through <see cref="raycastfire"/>, kicks the gun and the view, counts
/// the magazine and reserve, reloads, flashes the muzzle, ejects shells and hands off to the grenade thrower and
/// the melee weapon. The concrete behaviours (<see cref="blaster"/>, <see cref="genericShooter"/>,
/// <see cref="machinegun"/>) choose the trigger, the aiming input, the shot sequence and the head-shot permission.
/// Every time here is game time.
/// </summary>
public abstract partial class GunBehaviour : Behaviour
{
    /// <summary>Trigger and aim axes count as pressed above this.</summary>
    public const float AxisPressed = 0.1f;

    /// <summary>Local positions of the gun: hip, aiming, put away, running.</summary>
    public Vector3 normalposition, aimposition, retractPos, runposition;

    /// <summary>Local tilt while running, degrees.</summary>
    public float runXrotation = 20f, runYrotation;

    /// <summary>Main camera field of view aiming and at the hip.</summary>
    public float aimFOV = 45f, normalFOV = 65f;

    /// <summary>Gun camera field of view aiming and at the hip.</summary>
    public float weaponaimFOV = 20f, weaponnormalFOV = 32f;

    /// <summary>Pose movement speed, metres per second.</summary>
    public float speed = 1f;

    /// <summary>Ready, reload, pump and empty sounds.</summary>
    public AudioSource? myAudioSource;

    /// <summary>The shot sound.</summary>
    public AudioSource? fireAudioSource;

    public AudioClip? emptySound, fireSound, readySound, reloadSound;

    /// <summary>Rays per shot.</summary>
    public int projectilecount = 1;

    /// <summary>Current spread, handed to the fire component.</summary>
    public float inaccuracy = 0.02f;

    public float spreadNormal = 0.08f, spreadAim = 0.02f;
    public float force = 500f, damage = 50f, range = 100f;

    /// <summary>View kick per shot.</summary>
    public float recoil = 5f;

    /// <summary>Names of the gun's clips on its clip player.</summary>
    public string fireAnim = "fire", reloadAnim = "reload", readyAnim = "ready", hideAnim = "hide";

    /// <summary>Ejected case; none is ejected without one.</summary>
    public Template? shell;

    public GameObject? shellPos;
    public float shellejectdelay;

    /// <summary>Reserve: cartridges outside the magazine.</summary>
    public int ammo = 200;

    /// <summary>Cartridges in the magazine.</summary>
    public int currentammo = 20;

    /// <summary>Magazine size; taken from <see cref="currentammo"/> before the first frame.</summary>
    public int clipSize = 20;

    /// <summary>Muzzle flash object, shown for <see cref="MuzzleFlashSeconds"/> per shot.</summary>
    public GameObject? muzzle;

    public ParticleEmitter? muzzlesmoke;

    /// <summary>Magazine model hidden during half the reload.</summary>
    public GameObject? clipShell;

    /// <summary>The camera that draws the gun.</summary>
    public Camera? weaponcamera;

    /// <summary>The camera carrying <see cref="camerarotate"/>; takes the view kick and the main field of view.</summary>
    public GameObject? recoilCamera;

    /// <summary>Hand-off objects, inactive except during a hand-off.</summary>
    public GameObject? grenadethrower, meleeweapon;

    /// <summary>The object carrying <see cref="raycastfire"/>.</summary>
    public GameObject? rayfirer;

    /// <summary>The player object (<see cref="playercontroller"/>, <see cref="weaponselector"/>).</summary>
    public GameObject? player;

    /// <summary>Field-of-view targets.</summary>
    public float nextField, weaponnextfield;

    /// <summary>Target local tilt, Euler degrees.</summary>
    public Vector3 wantedrotation;

    public bool canaim = true, canfire = true, canreload = true;

    /// <summary>Put-away pose while a hand-off runs.</summary>
    public bool retract;

    /// <summary>A reload is under way.</summary>
    public bool isreloading;

    /// <summary>Seconds the muzzle flash shows.</summary>
    public const float MuzzleFlashSeconds = 0.05f;

    protected raycastfire? rayfire;
    protected playercontroller? body;
    protected weaponselector? inventory;
    protected ClipPlayer? clips;
    protected Camera? mainCamera;
    private bool reportedAmmo;

    /// <summary>The gun took the aiming pose this frame.</summary>
    protected bool aimingPose;

    /// <summary>Whether the gun also fires whenever an enemy body is under the cross-hair with automatic fire on.</summary>
    protected abstract bool FiresOnDetection { get; }

    /// <summary>Whether readying this gun allows a shot at a head to start the head-shot sequence.</summary>
    protected abstract bool AllowsHeadShot { get; }

    /// <summary>Whether the aiming pose is wanted this frame.</summary>
    protected abstract bool WantsAim { get; }

    /// <summary>Whether this gun's sounds follow the stored "Sound" switch.</summary>
    protected abstract bool SoundFollowsSwitch { get; }

    /// <summary>The shot itself, once the fire operation has accepted it.</summary>
    protected abstract void Shoot();

    protected static bool SoundOn => AudioSettings.SoundOn;

    /// <summary>Whether a sound of this gun may play now.</summary>
    protected bool MayPlay => !SoundFollowsSwitch || SoundOn;

    protected override void Awake()
    {
        rayfire = rayfirer?.GetComponent<raycastfire>();
        body = player?.GetComponent<playercontroller>();
        clips = GetComponent<ClipPlayer>();
        mainCamera = recoilCamera?.GetComponent<Camera>();
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
    }

    protected override void Start()
    {
        clipSize = currentammo;
        nextField = normalFOV;
        weaponnextfield = weaponnormalFOV;
        clips?.Stop();
        onstart();
    }

    /// <summary>"doNormal": the inventory readies this gun.</summary>
    public void doNormal() => onstart();

    /// <summary>"doRetract": play the put-away clip.</summary>
    public void doRetract() => clips?.Play(hideAnim);

    /// <summary>"pickAmmo": the inventory's new reserve for this gun. A gun that had run dry can reload again.</summary>
    public void pickAmmo(int value)
    {
        ammo = value;
        if (ammo > 0) canreload = true;
    }

    /// <summary>The ready step: hand the gun's figures to the fire component, report the reserve once, and raise the gun.</summary>
    public void onstart()
    {
        myAudioSource?.Stop();
        fireAudioSource?.Stop();
        rayfire ??= rayfirer?.GetComponent<raycastfire>();
        HandStatsToFireComponent();
        if (GameManager.instance != null) GameManager.instance.CanHeadShot = AllowsHeadShot;
        if (!reportedAmmo)
        {
            reportedAmmo = true;
            inventory = player?.GetComponent<weaponselector>();
            inventory?.InitCurrentWeaponAmmo(ammo);
        }
        inventory?.showAIM(false);
        clips?.Stop();
        // A gun put away in the middle of a reload finishes that reload now.
        if (isreloading) CompleteInterruptedReload();
        clipShell?.SetActive(true);
        if (readySound != null && myAudioSource != null && MayPlay)
        {
            myAudioSource.loop = false;
            myAudioSource.volume = 1f;
            myAudioSource.clip = readySound;
            myAudioSource.Play();
        }
        clips?.Play(readyAnim);
        canaim = canfire = true;
        inventory?.showAIM(true);
    }

    private void HandStatsToFireComponent()
    {
        if (rayfire == null) return;
        rayfire.inaccuracy = inaccuracy;
        rayfire.damage = damage;
        rayfire.range = range;
        rayfire.force = force;
        rayfire.projectilecount = projectilecount;
    }

    /// <summary>Whether any of this gun's clips is playing.</summary>
    protected bool ClipPlaying => clips != null && clips.isPlaying;

    /// <summary>The length of one of this gun's clips in seconds at speed 1 (0 when it has none).</summary>
    protected float ClipLength(string clipName) => clips?[clipName]?.length ?? 0f;
}
