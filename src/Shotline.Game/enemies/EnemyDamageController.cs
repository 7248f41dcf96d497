using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Game.Level;
using Shotline.Game.Weapons;

namespace Shotline.Game.Enemies;

/// <summary>
/// Health and death of one enemy, on its root. Hits arrive only through the hit zones under it
/// (<see cref="BodyPartsDamage"/>) and through <see cref="DamageMain"/>. The hit that takes the health to 0 or
/// below runs the whole death at once: kill marker (unless a head shot), a ragdoll flung forward or back, the
/// kill reported to the level, one reward dropped, and the enemy removed at the end of the frame.
/// </summary>
public sealed class EnemyDamageController : Behaviour
{
    /// <summary>Tag of the on-screen canvas that kill markers are attached to.</summary>
    public const string MarkerCanvasTag = "CanvasToChild";

    /// <summary>Seconds (scaled) a kill marker, a ragdoll and an uncollected reward stay.</summary>
    public const float KillMarkerSeconds = 1f, RagdollSeconds = 3f, RewardSeconds = 10f;

    /// <summary>Height above the enemy's feet where its reward appears, metres.</summary>
    public const float RewardHeight = 0.5f;

    /// <summary>The ragdoll's impulse per unit of the random factor (-2..2), along the enemy's forward.</summary>
    public const float RagdollImpulse = 25f;

    /// <summary>Sent to the new ragdoll with the dying enemy's object, before it is pushed.</summary>
    public const string TakePoseMessage = "TakePose";

    /// <summary>Hit points; lowered by every hit.</summary>
    public float Health = 100f;

    /// <summary>The ragdoll created in the enemy's place on death.</summary>
    public Template? DeadbodyReplacement;

    /// <summary>Candidate rewards; one of them is dropped on death.</summary>
    public Template[] RewardSpawnOnDeath = [];

    /// <summary>The floating marker of a kill that was not a head shot.</summary>
    public Template? Kill;

    /// <summary>
    /// Set by the head-shot bullet just before its hit; read and cleared by the next death of any enemy, so a
    /// head shot that does not kill marks the next kill as a head shot.
    /// </summary>
    public static bool isHeadSot;

    /// <summary>Set once on death; later hits change nothing.</summary>
    public bool isDead;

    /// <summary>The single damage entry point: any hit on any enemy alerts every soldier.</summary>
    public void DamageMain(float value)
    {
        if (isDead) return;
        EnemyAIController.isPlayerDetected = true;
        Health -= value;
        if (Health > 0f) return;
        Die();
    }

    private void Die()
    {
        isDead = true;
        // The body stays until the end of the frame, but its hit zones leave the physics now: a physics step
        // still to come in this frame (a blast goes off before it) would find the ragdoll inside them and
        // stop it dead.
        foreach (var zone in GetComponentsInChildren<Engine.Physics.Collider>()) zone.enabled = false;
        var position = transform.position;
        if (!isHeadSot) ShowKillMarker(position);
        DropRagdoll(position);
        GameManager.instance?.CountDead(isHeadSot);
        isHeadSot = false;
        DropReward(position);
        GameObject.Destroy(gameObject);
    }

    private void ShowKillMarker(Vector3 position)
    {
        if (Kill == null) return;
        var marker = GameObject.Instantiate(Kill, position, Quat.Euler(45f, 0f, 0f));
        var canvas = GameObject.FindWithTag(MarkerCanvasTag);
        if (canvas != null) marker.transform.SetParent(canvas.transform, worldPositionStays: true);
        GameObject.Destroy(marker, KillMarkerSeconds);
    }

    private void DropRagdoll(Vector3 position)
    {
        if (DeadbodyReplacement == null) return;
        var body = GameObject.Instantiate(DeadbodyReplacement, position, transform.rotation);
        // A ragdoll that can take the dying body's pose falls from it rather than from a standing rest.
        body.SendMessage(TakePoseMessage, gameObject, SendMessageOptions.DontRequireReceiver);
        var push = DeathPush(position, Rand.Range(-2f, 2f));
        foreach (var part in body.GetComponentsInChildren<Engine.Physics.Rigidbody>())
            part.AddForce(push, Engine.Physics.ForceMode.Impulse);
        GameObject.Destroy(body, RagdollSeconds);
    }

    /// <summary>
    /// The impulse r x 25 along the enemy's forward; a body killed by a blast is thrown away from it instead,
    /// level and with the same strength, so the push of the blast and its fall go the same way.
    /// </summary>
    private Vector3 DeathPush(Vector3 position, float r)
    {
        if (explosionForce.CurrentBlast is not { } blast) return r * RagdollImpulse * transform.forward;
        var away = Mathf.NormalizeSafe((position - blast) with { Y = 0f });
        return MathF.Abs(r) * RagdollImpulse * (away == Vector3.Zero ? transform.forward : away);
    }

    private void DropReward(Vector3 position)
    {
        if (RewardSpawnOnDeath.Length == 0) return;
        var template = RewardSpawnOnDeath[Rand.Range(0, RewardSpawnOnDeath.Length)];
        if (template == null) return;
        var reward = GameObject.Instantiate(template, position + new Vector3(0f, RewardHeight, 0f), Quaternion.Identity);
        GameObject.Destroy(reward, RewardSeconds);
    }
}
