using System.Collections;
using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Engine.Physics;
using Shotline.Game.Level;

namespace Shotline.Game.Enemies;

/// <summary>
/// The armed soldier. Each frame it measures the distance to the player and looks along one ray; it stands
/// until the player comes within <see cref="PlayerDetectDistance"/> or any enemy is hit, then runs at the
/// player, stops and faces the player once in range with a clear line, backs off towards
/// <see cref="BackwardsPoint"/> while the player is closer than <see cref="RetreatDistance"/>, and fires
/// bursts of <see cref="EnemyBullet"/>s whenever it sees the player.
/// </summary>
public sealed class EnemyAIController : Behaviour
{
    /// <summary>Closer than this (metres) the soldier backs off while it shoots.</summary>
    public const float RetreatDistance = 5f;

    /// <summary>Impulse given to each bullet along the muzzle's forward.</summary>
    public const float BulletImpulse = 100f;

    /// <summary>Scaled seconds the muzzle flash shows for each shot.</summary>
    public const float MuzzleFlashSeconds = 0.05f;

    /// <summary>Part of the body turned to face the player while engaging.</summary>
    public Transform? LookAter;

    public Animator? thisAnimator;

    /// <summary>The bullet (an <see cref="EnemyBullet"/> with a rigid body).</summary>
    public Template? BulletObj;

    /// <summary>Retreat target: a child placed behind the soldier.</summary>
    public Transform? BackwardsPoint;

    /// <summary>Muzzle: bullets start here with its rotation.</summary>
    public Transform? BulletInitializePoint;

    /// <summary>Detection radius, metres.</summary>
    public float PlayerDetectDistance = 30f;

    /// <summary>Shooting range; at start a random value between this and twice it.</summary>
    public float shootRange = 10f;

    public NavAgent? thisAgent;
    public float tempDistance;

    /// <summary>Shots per burst.</summary>
    public int burst;

    /// <summary>Seconds between bursts (1-2, fixed per soldier).</summary>
    public float shootDelay;

    /// <summary>Seconds before each shot of a burst.</summary>
    public float burstWait;

    /// <summary>Time in sight gathered towards the next burst.</summary>
    public float shootDelayTemp;

    public Transform? PlayerTransform;

    /// <summary>Set once the aiming blend has been raised the first time.</summary>
    public bool flag;

    /// <summary>The last line-of-sight result.</summary>
    public bool isPlayerOnFront;

    /// <summary>Shown briefly at each shot, when the scene gives one.</summary>
    public GameObject? MuzzleFlash;

    /// <summary>Alert shared by every soldier: raised by any hit on any enemy, cleared when a soldier starts.</summary>
    public static bool isPlayerDetected;

    protected override void Start()
    {
        burst = 3;
        isPlayerDetected = false;
        shootDelay = Rand.Range(1f, 2f);
        burstWait = 0.2f;
        shootRange = Rand.Range(shootRange, 2f * shootRange);
        thisAgent = GetComponent<NavAgent>();
        PlayerTransform = GameManager.instance?.Player?.transform;
    }

    protected override void Update()
    {
        if (PlayerTransform == null || !PlayerTransform.gameObject.IsAlive()) return;
        var player = PlayerTransform.position;
        tempDistance = Vector3.Distance(transform.position, player);
        if (PlayerSight.Look(transform, player, tempDistance) is bool seen) isPlayerOnFront = seen;

        if (tempDistance > PlayerDetectDistance && !isPlayerDetected)
        {
            Halt();
            thisAnimator?.SetBool("isRun", false);
            return;
        }
        if (tempDistance <= shootRange && isPlayerOnFront) Engage(player);
        else Chase(player);
        if (isPlayerOnFront) ShootingStep(player);
    }

    /// <summary>In range and in sight: face the player, and back off while the player is too close.</summary>
    private void Engage(Vector3 player)
    {
        thisAnimator?.SetBool("isRun", false);
        if (LookAter != null) FaceFlat(LookAter, player);
        if (tempDistance < RetreatDistance && BackwardsPoint != null)
        {
            MoveTo(BackwardsPoint.position, turnToMotion: false);
            thisAnimator?.SetBool("isBackward", true);
        }
        else
        {
            Halt();
            thisAnimator?.SetBool("isBackward", false);
        }
    }

    private void Chase(Vector3 player)
    {
        MoveTo(player, turnToMotion: true);
        thisAnimator?.SetBool("isRun", true);
    }

    private void ShootingStep(Vector3 player)
    {
        shootDelayTemp += Time.deltaTime;
        BulletInitializePoint?.LookAt(player + new Vector3(0f, Rand.Range(1f, 1.2f), 0f));
        if (shootDelayTemp < shootDelay) return;
        StartCoroutine(Burst());
        shootDelayTemp = 0f;
    }

    private IEnumerator Burst()
    {
        if (!flag)
        {
            var blend = 0f;
            thisAnimator?.SetFloat("Shoot", 0f);
            yield return null;
            while (true)
            {
                blend += 2f * Time.deltaTime;
                if (blend > 1f) break;
                thisAnimator?.SetFloat("Shoot", blend);
                yield return null;
            }
            flag = true;
        }
        for (var i = 0; i < burst; i++)
        {
            yield return new WaitForSeconds(burstWait);
            // A soldier frozen by the head-shot sequence holds its fire.
            if (enabled && BulletInitializePoint != null) FireOne(BulletInitializePoint);
            yield return null;
        }
    }

    private void FireOne(Transform muzzle)
    {
        if (BulletObj == null) return;
        var bullet = GameObject.Instantiate(BulletObj, muzzle.position, muzzle.rotation);
        bullet.GetComponent<Rigidbody>()?.AddForce(muzzle.forward * BulletImpulse, ForceMode.Impulse);
        if (MuzzleFlash != null) StartCoroutine(Flash(MuzzleFlash));
    }

    private static IEnumerator Flash(GameObject flash)
    {
        flash.SetActive(true);
        yield return new WaitForSeconds(MuzzleFlashSeconds);
        if (flash.IsAlive()) flash.SetActive(false);
    }

    private void Halt()
    {
        if (thisAgent != null) thisAgent.isStopped = true;
    }

    private void MoveTo(Vector3 target, bool turnToMotion)
    {
        if (thisAgent == null) return;
        thisAgent.isStopped = false;
        thisAgent.updateRotation = turnToMotion;
        thisAgent.SetDestination(target);
    }

    /// <summary>Turns about the vertical only, so a body facing a player above or below stays upright.</summary>
    internal static void FaceFlat(Transform part, Vector3 target)
    {
        var look = target - part.position;
        look.Y = 0f;
        if (look.LengthSquared() > 1e-6f) part.rotation = Quat.LookRotation(look);
    }
}
