using System.Numerics;
using Shotline.Engine.Animation;
using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Navigation;
using Shotline.Engine.Store;
using Shotline.Game.Level;
using Shotline.Game.Player;

namespace Shotline.Game.Enemies;

/// <summary>
/// The melee zombie. It stands until the player is within <see cref="PlayerDetectDistance"/> (hits do not wake
/// it), runs at the player, and once within striking range with a clear line it stops, swipes and takes
/// <see cref="damage"/> hit points every <see cref="shootDelay"/> seconds of striking. A zombie whose agent has
/// been switched off (the head-shot freeze) is frozen: it neither moves, turns nor strikes.
/// </summary>
public sealed class ZombieAI : Behaviour
{
    public Animator? thisAnimator;

    /// <summary>Detection radius, metres.</summary>
    public float PlayerDetectDistance = 30f;

    /// <summary>Striking range; at start a random value between this and twice it.</summary>
    public float shootRange = 10f;

    /// <summary>Hit points taken from the player per strike.</summary>
    public float damage = 10f;

    /// <summary>Part of the body turned to face the player while striking.</summary>
    public Transform? LookAter;

    /// <summary>Plays <see cref="strikeClip"/> when a strike lands, while sound is on; both optional.</summary>
    public AudioSource? strikeSource;

    public AudioClip? strikeClip;

    public NavAgent? thisAgent;
    public float tempDistance;

    /// <summary>Seconds of striking between two strikes.</summary>
    public float shootDelay;

    /// <summary>Striking time gathered towards the next strike; kept when the zombie breaks off.</summary>
    public float shootDelayTemp;

    public Transform? PlayerTransform;

    /// <summary>This frame's line-of-sight result.</summary>
    public bool isPlayerOnFront;

    protected override void Start()
    {
        shootDelay = 2f;
        shootRange = Rand.Range(shootRange, 2f * shootRange);
        thisAgent = GetComponent<NavAgent>();
        PlayerTransform = GameManager.instance?.Player?.transform;
    }

    /// <summary>True while the head-shot sequence holds this zombie still.</summary>
    public bool isFrozen => thisAgent != null && !thisAgent.enabled;

    protected override void Update()
    {
        if (isFrozen || PlayerTransform == null || !PlayerTransform.gameObject.IsAlive()) return;
        var player = PlayerTransform.position;
        tempDistance = Vector3.Distance(transform.position, player);
        isPlayerOnFront = PlayerSight.Look(transform, player, tempDistance) == true;

        if (tempDistance > PlayerDetectDistance)
        {
            if (thisAgent != null) thisAgent.isStopped = true;
            thisAnimator?.SetBool("isRun", false);
            return;
        }
        if (tempDistance <= shootRange && isPlayerOnFront)
        {
            if (thisAgent != null) thisAgent.isStopped = true;
            thisAnimator?.SetBool("isRun", false);
            thisAnimator?.SetBool("Shoot", true);
            StrikeStep();
            if (LookAter != null) EnemyAIController.FaceFlat(LookAter, player);
            return;
        }
        if (thisAgent != null)
        {
            thisAgent.isStopped = false;
            thisAgent.SetDestination(player);
        }
        thisAnimator?.SetBool("isRun", true);
        thisAnimator?.SetBool("Shoot", false);
    }

    private void StrikeStep()
    {
        shootDelayTemp += Time.deltaTime;
        if (shootDelayTemp < shootDelay) return;
        PlayerTransform?.GetComponent<playercontroller>()?.Damage(damage);
        shootDelayTemp = 0f;
        if (strikeSource != null && strikeClip != null && Prefs.Current.GetInt("Sound", 1) == 1) strikeSource.PlayOneShot(strikeClip);
    }
}
