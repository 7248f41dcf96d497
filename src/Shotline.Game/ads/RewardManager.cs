using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Game.Level;
using Shotline.Game.Menus;

namespace Shotline.Game.Ads;

/// <summary>
/// Grants the reward of a watched advert. A reward button writes its id into <see cref="_ID"/> (through
/// <see cref="Id_Setter"/>) just before it asks for the advert; the grant reads it then. One per scene that
/// offers rewards, published in its start step.
/// </summary>
public sealed class RewardManager : Behaviour
{
    /// <summary>Coins of the plain coin rewards (ids 0, 6 and 7).</summary>
    public const int CoinReward = 500;

    /// <summary>The reward manager of the current scene.</summary>
    public static RewardManager? Instance;

    /// <summary>The reward id of the next grant; it keeps its value after a grant.</summary>
    public int _ID;

    protected override void Start() => Instance = this;

    /// <summary>Grants the reward of <see cref="_ID"/>: see <see cref="Grant"/>.</summary>
    public void OnEndRewardedAds() => Grant(_ID);

    /// <summary>
    /// 0: 500 coins. 1: the gun shown in the shop. 2: one more level of the chosen mode. 3: the level's coins
    /// once more. 4: the grenade back. 6: 500 coins and the main menu's coin panel closes. 7: 500 coins into the
    /// classic menu's own balance. Any other: nothing.
    /// A grant whose screen is gone (ids 1-3 with no shop, episode list or level) does nothing.
    /// </summary>
    public static void Grant(int id)
    {
        Log.Info($"Granting the reward of id {id}.");
        switch (id)
        {
            case RewardIds.Coins:
                AddCoins(CoinReward);
                break;
            case RewardIds.ShopGun:
                GunSelectionController.instance?.BuyNowVideo();
                break;
            case RewardIds.NextLevel:
                OpenNextLevel();
                break;
            case RewardIds.DoubleCoins:
                GameManager.instance?._2xCoinsFunctions();
                break;
            case RewardIds.Grenade:
                Prefs.Current.SetInt(SaveKeys.Gernade, 1);
                break;
            case RewardIds.MenuCoins:
                AddCoins(CoinReward);
                MainMenuController.instance?.reward_Panel?.SetActive(false);
                break;
            case RewardIds.ClassicCoins:
                // The classic menu's coin chip follows "Coins" every frame.
                StoredNumbers.Add(SaveKeys.Coins, CoinReward);
                break;
        }
    }

    /// <summary>Adds coins to the balance; a menu on screen shows the new balance at once.</summary>
    public static void AddCoins(int coins)
    {
        StoredNumbers.Add(SaveKeys.TotalCash, coins);
        MainMenuController.instance?.UpdateCashTexts();
    }

    private static void OpenNextLevel()
    {
        StoredNumbers.Add(SaveKeys.LevelsUnlocked(Prefs.Current.GetInt(SaveKeys.ModeSelected)), 1);
        EpisodeSelectionController.Instance?.refreshlevels();
    }
}
