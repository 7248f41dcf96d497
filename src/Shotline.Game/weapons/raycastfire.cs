using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Store;
using Shotline.Engine.Tween;
using Shotline.Engine.UI;
using Shotline.Game.Level;
using Shotline.Game.Settings;
using Color = Shotline.Engine.Core.Color;

namespace Shotline.Game.Weapons;

/// <summary>
/// The shooting of every gun, on the player's gameplay camera. A shot is one or more hit-scan rays along the
/// view with a random spread: whatever a ray hits is pushed, told it took "Damage" and marked with an impact
/// chosen by its surface tag. Every frame a long aiming ray colours the cross-hair over an enemy body and, with
/// automatic fire on, raises <see cref="playerDetected"/>. A shot at a head while head shots are allowed starts
/// the slow-motion head-shot sequence. Melee strikes use a short ray.
/// </summary>
public partial class raycastfire : Behaviour
{
    /// <summary>Length of the aiming ray, metres.</summary>
    public const float AimRayLength = 1000f;

    /// <summary>Push, damage sent and ray length of a shot; overwritten by the readied gun.</summary>
    public float force = 500f, damage = 50f, range = 100f;

    /// <summary>Rays per shot; overwritten by the gun.</summary>
    public int projectilecount = 1;

    /// <summary>Spread; overwritten by the gun every frame.</summary>
    public float inaccuracy = 0.1f;

    /// <summary>Layers that shots and melee strikes can hit.</summary>
    public int mask = Physics.DefaultRaycastLayers;

    /// <summary>Cross-hair centre, cross-hair edges, rotating ring.</summary>
    public Image? AIM, AimEdges, RotateImage;

    /// <summary>Bullet trail with a two-point line.</summary>
    public Template? lineprefab;

    /// <summary>Where the trail starts; set by the gun.</summary>
    public GameObject? currentmuzzle;

    public Template? impactconcrete, impactwood, impactwater, impactmetal, impactglass, impactmelee, impactnodecal;

    /// <summary>Blood impacts: index 1 for shots, index 0 for melee.</summary>
    public Template[] impactblood = [];

    /// <summary>Blood splash at a body hit, removed after <see cref="BloodSplashSeconds"/>.</summary>
    public Template? BloodSplashPrefab;

    /// <summary>The on-screen fire button, shown while automatic fire is off.</summary>
    public GameObject? ShootingButton;

    /// <summary>Another fire button, hidden by <see cref="hideBtn"/>.</summary>
    public GameObject? FireButton;

    /// <summary>The object last struck in melee.</summary>
    public GameObject? Raypos;

    /// <summary>Head-shot picture, hidden at the end of the head-shot sound.</summary>
    public GameObject? HeadImage;

    public AudioClip? HeadShot;

    /// <summary>The visible head-shot bullet (a rigid body, tagged "ActionBullet").</summary>
    public Template? Bullet;

    /// <summary>Aimed at the head at a head shot.</summary>
    public GameObject? BulletPosition;

    /// <summary>Reactivated, with its camera, after the head shot.</summary>
    public GameObject? Player;

    /// <summary>The head hit last.</summary>
    public GameObject? tempHead;

    /// <summary>Shown briefly when a shot lands on an enemy body.</summary>
    public GameObject? HitMarker;

    /// <summary>An enemy body is under the cross-hair and automatic fire is on.</summary>
    public static bool playerDetected;

    /// <summary>Automatic fire was on when the last head-shot sequence started.</summary>
    public static bool AlreadyAutoShoot;

    /// <summary>Seconds a blood splash stays.</summary>
    public const float BloodSplashSeconds = 1.2f;

    /// <summary>Seconds the hit marker shows.</summary>
    public const float HitMarkerSeconds = 0.12f;

    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    // The cross-hair's resting colour is the player's choice.
    private static Color White => CrosshairColors.Current;

    private AudioSource? audioSource;
    private bool edgesOnTarget;

    private static Prefs Store => Prefs.Current;

    protected override void Awake() => ResetClassState();

    /// <summary>Clears the class-wide flags and the running head-shot sequence (a new run or a new gameplay camera).</summary>
    public static void ResetClassState()
    {
        playerDetected = false;
        AlreadyAutoShoot = false;
        running = null;
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        AlreadyAutoShoot = false;
    }

    protected override void Update()
    {
        AimRay();
        ShootingButton?.SetActive(Store.GetInt(SaveKeys.AutoShoot, 0) != 1);
    }

    /// <summary>The aiming ray: colours the cross-hair and raises <see cref="playerDetected"/> over an enemy body.</summary>
    private void AimRay()
    {
        if (!Physics.Raycast(transform.position, transform.forward, out var hit, AimRayLength, mask))
        {
            playerDetected = false;
            edgesOnTarget = false;
            SetColor(AIM, White);
            return;
        }
        if (!IsBody(hit.collider.gameObject))
        {
            playerDetected = false;
            edgesOnTarget = false;
            SetColor(RotateImage, White);
            SetColor(AIM, White);
            return;
        }
        SetColor(RotateImage, Red);
        playerDetected = Store.GetInt(SaveKeys.AutoShoot, 1) == 1;
        if (playerDetected) MarkEdges();
    }

    /// <summary>The edges shake and turn once when an enemy comes under the cross-hair, and stay red until recoloured.</summary>
    private void MarkEdges()
    {
        if (AimEdges == null) return;
        AimEdges.color = Red;
        if (edgesOnTarget) return;
        edgesOnTarget = true;
        Tweens.ShakeScale(AimEdges.transform, new System.Numerics.Vector3(0f, 1f, 0f), 0.1f);
        Tweens.RotateTo(AimEdges.transform, new System.Numerics.Vector3(180f, 0f, 0f), 0.1f);
    }

    /// <summary>Called by a gun's shot: casts <see cref="projectilecount"/> rays, one after another.</summary>
    public void fire()
    {
        for (var i = 0; i < projectilecount; i++) firebullet();
    }

    /// <summary>Hides the second fire button.</summary>
    public void hideBtn() => FireButton?.SetActive(false);

    private static bool IsBody(GameObject go) => go.CompareTag("flesh") || go.CompareTag("Body");

    private static void SetColor(Graphic? graphic, Color color)
    {
        if (graphic != null) graphic.color = color;
    }
}
