namespace Shotline.Game.Ads;

/// <summary>The reward ids the reward buttons write (see <see cref="RewardManager.Grant"/>); 5 and any other id grant nothing.</summary>
public static class RewardIds
{
    public const int Coins = 0, ShopGun = 1, NextLevel = 2, DoubleCoins = 3, Grenade = 4, MenuCoins = 6, ClassicCoins = 7;
}
