using Shotline.Engine.Core;
using Shotline.Engine.Physics;

namespace Shotline.Game.Weapons;

/// <summary>A grenade lying in the level: the player walking into it gains one grenade, without limit.</summary>
public class grenadepickup : Behaviour
{
    public weaponselector? inventory;
    public GameObject? player;

    protected override void Start()
    {
        if (player == null) player = GameObject.Find("playerController");
        inventory = player?.GetComponent<weaponselector>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        inventory ??= other.GetComponent<weaponselector>();
        if (inventory == null) return;
        inventory.grenade += 1;
        inventory.playSwithSound();
        GameObject.Destroy(gameObject);
    }
}
