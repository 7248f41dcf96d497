using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Rendering;
using Shotline.Engine.UI;
using Shotline.Game.Player;

namespace Shotline.Game.Weapons;

/// <summary>
/// On the visible head-shot bullet. When its trigger meets an object tagged "Bullethit" it gives the view back
/// to the player and removes itself shortly after. Whenever the bullet is removed, by this or by whatever it
/// struck, the head-shot sequence ends.
/// </summary>
public class DestroyBullet : Behaviour
{
    /// <summary>Game seconds between the bullet's arrival and its removal.</summary>
    public const float RemoveDelay = 0.03f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Bullethit")) return;
        var mainCamera = GameObject.FindWithTag("MainCamera");
        SetEnabled(mainCamera?.GetComponent<Camera>());
        SetEnabled(GameObject.FindWithTag("Player")?.GetComponent<playercontroller>());
        Time.timeScale = 1f;
        SetEnabled(mainCamera?.GetComponent<raycastfire>());
        var fireButton = GameObject.FindWithTag("FireButton");
        if (fireButton != null)
        {
            fireButton.SetActive(true);
            SetEnabled(fireButton.GetComponent<Button>());
        }
        GameObject.Destroy(gameObject, RemoveDelay);
    }

    protected override void OnDestroy() => raycastfire.EndHeadShotSequence();

    private static void SetEnabled(Behaviour? behaviour)
    {
        if (behaviour != null) behaviour.enabled = true;
    }
}
