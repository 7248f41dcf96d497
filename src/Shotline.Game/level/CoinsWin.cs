using Shotline.Engine.Core;
using Shotline.Engine.Store;

namespace Shotline.Game.Level;

/// <summary>Coins of the alternative level scene: pays the stored "Level_No"'s entry of a per-level table into "Coins".</summary>
public sealed class CoinsWin : Behaviour
{
    public int[] Level_Coins = [];

    /// <summary>The running coin payer, published in its start step.</summary>
    public static CoinsWin? instance;

    protected override void Start() => instance = this;

    /// <summary>Adds the level's coins to "Coins".</summary>
    public void RewardWin()
    {
        if (Level_Coins.Length == 0) return;
        var level = LevelSelection.Clamp(SaveKeys.LevelNoAlt, Prefs.Current.GetInt(SaveKeys.LevelNoAlt), Level_Coins.Length - 1);
        StoredNumbers.Add(SaveKeys.Coins, Level_Coins[level]);
    }
}
