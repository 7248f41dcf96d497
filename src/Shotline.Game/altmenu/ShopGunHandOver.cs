using Shotline.Engine.Core;
using Shotline.Game.Weapons;

namespace Shotline.Game.AltMenu;

/// <summary>
/// The gameplay model of a classic shop gun: placed under the player's weapons by the level's gun spawner, it
/// puts the player's inventory on that gun in place of the one it was readying.
/// </summary>
public sealed class ShopGunHandOver : Behaviour
{
    /// <summary>The gun's number in the player's inventory.</summary>
    public int gun;

    protected override void Awake()
    {
        if (GetComponentInParent<weaponselector>() is not { } inventory || inventory.GamePlayGuns.Count == 0) return;
        var index = Math.Clamp(gun, 0, inventory.GamePlayGuns.Count - 1);
        // The inventory's own start is readying its first gun; that switch gives way to this one.
        inventory.StopAllCoroutines();
        inventory.temp = index;
        inventory.selectWeaponCustom(index);
    }
}
