using Shotline.Engine.Store;
using Shotline.Game.Level;

namespace Shotline.Game.Menus;

/// <summary>The coin balance as the shops use it: a balance equal to the price is enough, and a buy takes the price off without wrapping round.</summary>
public static class ShopCoins
{
    /// <summary>Whether the stored balance covers <paramref name="price"/>.</summary>
    public static bool CanAfford(int price) => Prefs.Current.GetInt(SaveKeys.TotalCash) >= price;

    /// <summary>Takes <paramref name="price"/> off the balance and shows the new balance in the menu's coin texts.</summary>
    public static void Pay(int price)
    {
        if (price != 0) StoredNumbers.Add(SaveKeys.TotalCash, -price);
        MainMenuController.instance?.UpdateCashTexts();
    }
}
