using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads;
using Shotline.Game.Content.Menu;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Ads;

/// <summary>
/// The menu's coin offers: the header's FREE COINS button opens the coin reward panel (<c>reward_Panel</c>),
/// which offers 500 coins for a rewarded video (reward id 6, the grant closes the panel) or the bigger
/// offer, the rewarded interstitial's 1500 coins on the advert manager's offer screen.
/// </summary>
internal static class MenuCoinOffers
{
    /// <summary>The header's button; built with the header, before the cards that dim it.</summary>
    public static void BuildButton(MenuBuild build) =>
        UiBuilder.Button(build.Canvas, "CoinsButton", TopRight, new Vector2(-Margin, -Margin), new Vector2(250, 64), "FREE COINS",
            Primary.Sized(22), () => Open(build.Menu.reward_Panel));

    /// <summary>The coin reward panel; built among the menu's cards.</summary>
    public static void BuildPanel(MenuBuild build)
    {
        var panel = ModalPanel.Build(build.Canvas, "RewardPanel", new Vector2(640, 420), "FREE COINS", out var card);
        build.Menu.reward_Panel = panel;
        void Close() => panel.SetActive(false);
        build.Menu.AddBackStep(panel, Close);

        Offer(card, "VideoOffer", -110, $"+{RewardManager.CoinReward}", "Watch one short advert to its end.");
        var watch = UiBuilder.Button(card, "CoinsVideoButton", TopCenter, new Vector2(190, -110), new Vector2(200, 60), "WATCH", Primary);
        watch.focusWhenShown = true;
        if (build.Rewards != null) RewardWiring.Bind(watch, RewardIds.MenuCoins, build.Rewards);

        Offer(card, "InterstitialOffer", -200, $"+{AdsManager.InterstitialCoins}", "The bigger offer: a longer advert.");
        UiBuilder.Button(card, "CoinsOfferButton", TopCenter, new Vector2(190, -200), new Vector2(200, 60), "SEE OFFER", Secondary.Sized(22), () =>
        {
            Close();
            AdsManager.Instance?.rewardedInterstitalScreen?.SetActive(true);
        });
        UiBuilder.Button(card, "CoinsLaterButton", BottomCenter, new Vector2(0, 28), new Vector2(240, 60), "LATER", Secondary, Close);
    }

    private static void Offer(Transform card, string name, float y, string amount, string text)
    {
        UiBuilder.Image(card, name + "Coin", TopCenter, new Vector2(-250, y - 6), new Vector2(48, 48), new BoxLook(Palette.Gold, 0f, Sprite.Circle));
        UiBuilder.Text(card, name + "Amount", TopCenter, new Vector2(-150, y), new Vector2(130, 60), amount, Bold(32, Palette.Gold, TextAnchor.MiddleLeft));
        UiBuilder.Text(card, name + "Text", TopCenter, new Vector2(-5, y), new Vector2(170, 60), text, Plain(18, Palette.MutedText, TextAnchor.MiddleLeft));
    }

    private static void Open(GameObject? panel) => panel?.SetActive(true);
}
