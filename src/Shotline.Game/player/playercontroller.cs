using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Input;
using Shotline.Engine.Physics;
using Shotline.Engine.UI;
using Shotline.Game.Audio;
using Shotline.Game.Weapons;

namespace Shotline.Game.Player;

/// <summary>
/// The first-person body of the player: turns the stick into movement of the character capsule (walk, run,
/// crouch, jump, ladders, gravity), eases the eye between standing and crouched height, plays the step, jump,
/// landing and climbing sounds, feeds the walk state to the weapon and head animators, regenerates and shows
/// health, tints the screen while hurt and reports death to the level once. Units: metres, seconds, degrees.
/// </summary>
public partial class playercontroller : Behaviour
{
    /// <summary>The enabled player body; set when the component is enabled.</summary>
    public static playercontroller? instance;

    /// <summary>True for 2 seconds after a hurt sound starts; shows the red overlay.</summary>
    public static bool isTakingDamage;

    /// <summary>Health percentage (0..100) of the last refresh.</summary>
    public static float temp;

    /// <summary>Movement input is applied; cleared at death and at level completion.</summary>
    public bool respondstoInput = true;

    /// <summary>The view camera whose yaw steers movement; its local height is the eye height.</summary>
    public GameObject? mycamera;

    /// <summary>Vertical speed given by a jump, metres per second.</summary>
    public float jumpHeight = 2f;

    /// <summary>Seconds between jumps, and after landing before the next jump.</summary>
    public float jumpinterval = 1.5f;

    /// <summary>Game time before which no jump starts.</summary>
    public float nextjump = 1.2f;

    public float maxhitpoints = 1000f;
    public float hitpoints = 1000f;

    /// <summary>Health regained per second while below full.</summary>
    public float regen = 100f;

    public Text? healthtext;
    public Image? HealthBar;

    /// <summary>Hurt sounds; index 0 holds the one played last, so it is never picked twice in a row.</summary>
    public AudioClip[] hurtsounds = [];

    /// <summary>The camera object that carries <see cref="camerarotate"/> and takes the hit kicks.</summary>
    public GameObject? recoilCamera;

    /// <summary>Last health percentage text.</summary>
    public string healthstring = "";

    /// <summary>Downward acceleration while airborne, metres per second squared.</summary>
    public float gravity = 20f;

    /// <summary>Current ground speed, metres per second.</summary>
    public float speed;

    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float crouchHeight = 1f;
    public float normalHeight = 2f;

    /// <summary>Crouch state; toggled by "Crouch", cleared by climbing.</summary>
    public bool crouching;

    /// <summary>Camera local height standing and crouched.</summary>
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;

    /// <summary>Height the camera eases towards.</summary>
    public float cameranextposition;

    /// <summary>Camera height of this frame.</summary>
    public float cameranewpositionY;

    /// <summary>Damping time of the animators' "speed" parameter.</summary>
    public float dampTime = 2f;

    /// <summary>Full-screen red overlay shown while hurt.</summary>
    public Image? DamageColor;

    public Vector3 forward = Vector3.UnitZ;
    public Vector3 right;

    /// <summary>Velocity handed to the capsule each frame, metres per second.</summary>
    public Vector3 moveDirection;

    /// <summary>The capsule's velocity in the player's local frame.</summary>
    public Vector3 localvelocity;

    public Vector3 targetDirection;
    public Vector3 targetVelocity;

    /// <summary>The player is inside a ladder volume (set by <see cref="Ladder"/>).</summary>
    public bool climbladder;

    /// <summary>Point on the ladder the player is pulled towards.</summary>
    public Vector3 ladderposition;

    /// <summary>The direction the ladder faces the climber with.</summary>
    public Vector3 ladderforward;

    /// <summary>Unit vector from the ladder's bottom to its top.</summary>
    public Vector3 climbdirection;

    public float climbspeed = 2f;

    /// <summary>Climbing allowed: false while crouched and while reloading.</summary>
    public bool canclimb = true;

    /// <summary>Pull towards <see cref="ladderposition"/>.</summary>
    public Vector3 addVector;

    /// <summary>The player runs this frame (read by the gun).</summary>
    public bool running;

    /// <summary>Footstep loops and the jump clip; while it plays, hits make no hurt sound.</summary>
    public AudioSource? myAudioSource;

    /// <summary>Hurt sounds, take-off and landing clips.</summary>
    public AudioSource? myAudioSource2;

    public AudioClip? walkloop, runloop, crouchloop, climbloop;

    /// <summary>Step loops by ground; the loops above are the ones heard on ground none of these names.</summary>
    public StepSurface[] stepsurfaces = [];
    public AudioClip? jumpclip, landclip;

    /// <summary>Fall damage factor: a hard landing deals airTime x falldamage x 2.</summary>
    public float falldamage;

    /// <summary>Seconds since leaving the ground.</summary>
    public float airTime;

    /// <summary>Air time above which a landing hurts, seconds.</summary>
    public float falltreshold = 2f;

    public bool prevGrounded;

    /// <summary>Objects whose animators receive the walk state.</summary>
    public GameObject? weaponroot, head;

    /// <summary>Layers that block standing up (and crouching down).</summary>
    public int mask = Physics.DefaultRaycastLayers;

    /// <summary>Game time before which no landing sound plays again.</summary>
    public float nextcheck;

    /// <summary>The forward stick is pushed to run.</summary>
    public bool isRun;

    /// <summary>Death not yet reported.</summary>
    public bool checkR = true;

    /// <summary>Length of the ray that must be clear for crouching down or standing up, metres.</summary>
    public const float HeadroomCheck = 2.2f;

    /// <summary>Stick push at and above which the player runs.</summary>
    public const float RunThreshold = 0.95f;

    private GameObject? reference;
    private Animator? weaponAnimator;
    private Animator? headAnimator;
    private CharacterController? controller;
    private playerrotate? rotate;
    private weaponselector? weapons;

    private static bool SoundOn => AudioSettings.SoundOn;

    protected override void Awake()
    {
        reference = new GameObject("reference");
        weaponAnimator = weaponroot?.GetComponent<Animator>();
        headAnimator = head?.GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        rotate = GetComponent<playerrotate>();
        weapons = GetComponent<weaponselector>();
    }

    protected override void OnEnable()
    {
        instance = this;
        checkR = true;
    }

    protected override void Start()
    {
        speed = normalspeed;
        cameranextposition = camerahighposition;
    }

    protected override void OnDisable()
    {
        // Deactivation stops the routine that would clear the overlay flag; clear it here so the red tint
        // cannot stay on for good (the flag is class-wide and outlives the scene).
        isTakingDamage = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        GameObject.Destroy(reference);
    }

    protected override void Update()
    {
        try
        {
            Step(Time.deltaTime);
        }
        catch (Exception e)
        {
            CaughtFailure.Report("playercontroller.Update", $"playercontroller: {e.Message}", e);
        }
    }

    /// <summary>One frame of the body, in a fixed order.</summary>
    private void Step(float dt)
    {
        if (controller == null) return;
        UpdateYawFrame();
        var h = TouchInput.GetAxisRaw("Horizontal");
        var v = TouchInput.GetAxisRaw("Vertical");
        localvelocity = transform.InverseTransformDirection(controller.velocity);

        isRun = v >= RunThreshold;
        speed = isRun ? runspeed : normalspeed;
        var s = speed;

        if (climbladder && !controller.isGrounded && canclimb) ClimbStep(v, s);
        else WalkStep(h, v, s, dt);

        CheckDeath();
        EaseEyeHeight(dt);
        Animate();
        ApplyMovement(dt);
        TakeOffAndLanding();
        Regenerate(dt);
        UpdateHurtOverlay(dt);
    }
}
