using Shotline.Engine.Core;
using Shotline.Engine.Store;

namespace Shotline.Game.Level;

/// <summary>
/// The reward of the classic set's level: pays the stored "Level_No"'s entry of a per-level table into "Coins"
/// and opens the level after it in the classic level list ("Levels" becomes at least the won level + 1).
/// </summary>
public sealed class CoinsWin : Behaviour
{
    public int[] Level_Coins = [];

    /// <summary>The running coin payer, published in its start step.</summary>
    public static CoinsWin? instance;

    protected override void Start() => instance = this;

    /// <summary>Adds the level's coins to "Coins" and opens the next level of the list.</summary>
    /// <returns>The coins paid.</returns>
    public int RewardWin()
    {
        if (Level_Coins.Length == 0) return 0;
        var level = LevelSelection.ClassicLevel(Level_Coins.Length);
        StoredNumbers.Add(SaveKeys.Coins, Level_Coins[level]);
        var store = Prefs.Current;
        store.SetInt(SaveKeys.Levels, Math.Max(store.GetInt(SaveKeys.Levels), level + 1));
        return Level_Coins[level];
    }
}
