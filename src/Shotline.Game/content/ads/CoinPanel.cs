/*
 * Builds the reward card and the coin shower as two separate objects under the same root and
 * returns both, leaving it to the caller to show them. The shower's movement comes from
 * CoinShower, which gets its coin transforms here.
 */
using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Ads;

/// <summary>The coin panel of the rewarded interstitial: "+1500 COINS" on a card, and a shower of coins as its animation.</summary>
public static class CoinPanel
{
    private const int Coins = 12;

    public static (GameObject panel, GameObject animation) Build(Transform root)
    {
        var panel = ModalPanel.Build(root, "CoinsPanel", new Vector2(480f, 240f), "REWARD", out var card);
        UiBuilder.Text(card, "CoinsAmount", Center, new Vector2(0f, -30f), new Vector2(420f, 80f), $"+{AdsManager.InterstitialCoins} COINS",
            Bold(56, Palette.Gold));
        // Parented to the root rather than the card, so the coins fall over the full 1280 x 720
        // area and not just the 480 x 240 card.
        var shower = UiBuilder.Node(root, "CoinsAnim", Center, Vector2.Zero, new Vector2(1280f, 720f));
        var fall = shower.gameObject.AddComponent<CoinShower>();
        fall.Coins = new RectTransform[Coins];
        for (var i = 0; i < Coins; i++)
            fall.Coins[i] = UiBuilder.Image(shower.transform, "Coin" + i, TopLeft, Vector2.Zero, new Vector2(44f, 44f),
                new BoxLook(Palette.Gold, 0f, Sprite.Circle)).rectTransform;
        // Starts hidden; activating it runs CoinShower.OnEnable, which starts the fall from time
        // zero.
        shower.gameObject.SetActive(false);
        return (panel, shower.gameObject);
    }
}
