using Shotline.Engine.Audio;
using Shotline.Engine.Core;
using Shotline.Engine.Physics;
using Shotline.Engine.Store;
using Shotline.Game.Player;
using Shotline.Game.Weapons;

namespace Shotline.Game.Pickups;

/// <summary>
/// A collectible, on an object with a trigger collider and an audio source that plays when it is enabled.
/// The player walking in collects it: a gun pickup hands its gun (or ammunition for the held gun) to the
/// inventory, which takes a gun number outside its list as the nearest gun with a log line, and stays; health and cash pickups go half a second later. While any pickup exists the player's
/// hit points are kept at 100 or below.
/// </summary>
public sealed class PickUpHandler : Behaviour
{
    /// <summary>Scaled seconds between collecting a health or cash pickup and its removal.</summary>
    public const float RemoveDelay = 0.5f;

    /// <summary>The player's hit points are held at or below this while any pickup exists.</summary>
    public const float HitPointCap = 100f;

    public PickUpType Type;

    /// <summary>Gun number of a <see cref="PickUpType.Guns"/> pickup: its position in the inventory's gun list.</summary>
    public int Index;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (Prefs.Current.GetInt("Sound", 1) == 1 && GetComponent<AudioSource>() is { } sound) sound.enabled = true;
        switch (Type)
        {
            case PickUpType.Guns:
                other.GetComponent<weaponselector>()?.PickUpWeapon(Index);
                break;
            case PickUpType.Health:
                other.GetComponent<playercontroller>()?.HealthReceived();
                GameObject.Destroy(gameObject, RemoveDelay);
                break;
            case PickUpType.CashReward:
                other.GetComponent<playercontroller>()?.CashReward();
                GameObject.Destroy(gameObject, RemoveDelay);
                break;
        }
    }

    protected override void Update()
    {
        if (playercontroller.instance is { } player && player.hitpoints > HitPointCap) player.hitpoints = HitPointCap;
    }
}
