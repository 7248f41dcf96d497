using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Game.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Tests.Weapons.Support;

/// <summary>
/// The stand-in hit zone. Shots reach it as "Damage" (a "Head" zone ignores them); the head-shot bullet
/// entering it removes the bullet, gives the view back, restores normal time and deals the 500-point head hit.
/// </summary>
internal sealed class BodyPartsDamage : Behaviour
{
    public float DamageMultiplayer = 1f;
    public int DamageCalls;
    private FixtureEnemyHealth? controller;

    protected override void Start() => controller = GetComponentInParent<FixtureEnemyHealth>();

    public void Damage(float damage)
    {
        DamageCalls++;
        if (CompareTag("Head")) return;
        controller?.DamageMain(DamageMultiplayer * 50f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("ActionBullet"))
        {
            controller?.DamageMain(DamageMultiplayer * 10f);
            return;
        }
        GameObject.Destroy(GameObject.FindWithTag("ActionBullet"));
        var mainCamera = GameObject.FindWithTag("MainCamera");
        if (mainCamera?.GetComponent<Camera>() is { } camera) camera.enabled = true;
        if (GameObject.FindWithTag("Player")?.GetComponent<playercontroller>() is { } body) body.enabled = true;
        Time.timeScale = 1f;
        FixtureEnemyHealth.isHeadSot = true;
        if (mainCamera?.GetComponent<raycastfire>() is { } fire) fire.enabled = true;
        controller?.DamageMain(500f);
    }
}
