namespace Shotline.Game.Pickups;

/// <summary>What a pickup gives.</summary>
public enum PickUpType
{
    Guns = 0,
    Grenade = 1,
    Health = 2,
    CashReward = 3,
}
