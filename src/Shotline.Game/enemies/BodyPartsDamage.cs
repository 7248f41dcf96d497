using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Engine.UI;
using Shotline.Game.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Enemies;

/// <summary>
/// One hit zone of an enemy, on a body-part collider: scales each hit by its multiplier and hands it to the
/// enemy's <see cref="EnemyDamageController"/>. A zone tagged "Head" ignores ordinary hits; a moving thing
/// entering a zone deals a tenth of a hit; the slow-motion
/// head-shot bullet (tagged "ActionBullet") entering any zone ends the head-shot sequence with a fixed
/// 500-point hit marked as a head shot.
/// </summary>
public sealed class BodyPartsDamage : Behaviour
{
    /// <summary>Tag of head zones and of the visible head-shot bullet.</summary>
    public const string HeadTag = "Head", BulletTag = "ActionBullet";

    /// <summary>Hit points per multiplier unit of one "Damage" message (its argument is not used).</summary>
    public const float HitPoints = 50f;

    /// <summary>Hit points per multiplier unit of anything else entering the zone.</summary>
    public const float TouchPoints = 10f;

    /// <summary>The head-shot bullet's hit, whatever the zone's multiplier.</summary>
    public const float HeadShotPoints = 500f;

    /// <summary>Scaled seconds after the head-shot hit before the fire button shows again.</summary>
    public const float FireButtonDelay = 0.8f;

    /// <summary>Zone multiplier.</summary>
    public float DamageMultiplayer = 1f;

    /// <summary>The nearest damage controller on this object or above it, found at start.</summary>
    public EnemyDamageController? controller;

    protected override void Start() => controller = GetComponentInParent<EnemyDamageController>();

    /// <summary>The "Damage" message: <see cref="DamageMultiplayer"/> x 50, unless this is a head zone.</summary>
    public void Damage(float damage)
    {
        if (CompareTag(HeadTag)) return;
        controller?.DamageMain(DamageMultiplayer * HitPoints);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BulletTag))
        {
            HeadShotArrived();
            return;
        }
        // Only something that moves can enter a zone; the level's fixed volumes (ladders, pickups, level
        // triggers) that an enemy walks into leave it unhurt.
        if (other.attachedRigidbody != null) controller?.DamageMain(DamageMultiplayer * TouchPoints);
    }

    /// <summary>The head-shot bullet reached the enemy: back to normal play, then the 500-point head hit.</summary>
    private void HeadShotArrived()
    {
        GameObject.Destroy(GameObject.FindWithTag(BulletTag));
        var mainCamera = GameObject.FindWithTag("MainCamera");
        if (mainCamera?.GetComponent<Camera>() is { } view) view.enabled = true;
        if (GameObject.FindWithTag("Player")?.GetComponent<playercontroller>() is { } body) body.enabled = true;
        Time.timeScale = 1f;
        EnemyDamageController.isHeadSot = true;
        if (mainCamera?.GetComponent<raycastfire>() is { } fire) fire.enabled = true;
        controller?.DamageMain(HeadShotPoints);
        var fireButton = GameObject.FindWithTag("FireButton");
        if (fireButton?.GetComponent<Button>() is { } touch) touch.enabled = true;
        if (fireButton != null) StartCoroutine(ShowAfterDelay(fireButton));
    }

    private static System.Collections.IEnumerator ShowAfterDelay(GameObject button)
    {
        yield return new WaitForSeconds(FireButtonDelay);
        if (button.IsAlive()) button.SetActive(true);
    }
}
