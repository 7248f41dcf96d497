using System.Globalization;
using Shotline.Engine.Core;
using Shotline.Engine.Store;
using Shotline.Engine.UI;
using Shotline.Game.Level;

namespace Shotline.Game.AltMenu;

/// <summary>The classic menu's coin text: shows "Coins", the balance its gun shop spends and its levels pay into.</summary>
public sealed class CoinsManager : Behaviour
{
    public Text? CoinsText;

    private int? shown;

    protected override void OnEnable() => UpdateUI();

    protected override void Update() => UpdateUI();

    /// <summary>Writes the balance into the text.</summary>
    public void UpdateUI()
    {
        var coins = Prefs.Current.GetInt(SaveKeys.Coins);
        if (CoinsText == null || (shown == coins && CoinsText.text.Length > 0)) return;
        shown = coins;
        CoinsText.text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Adds a rewarded <paramref name="amount"/> to "Coins" and shows the new balance.</summary>
    public void RewardedCoins(int amount)
    {
        StoredNumbers.Add(SaveKeys.Coins, amount);
        UpdateUI();
    }
}
