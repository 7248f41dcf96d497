using System.Numerics;
using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads;
using Shotline.Game.Content.UI;
using static Shotline.Engine.UI.UiAnchor;
using static Shotline.Game.Content.UI.HouseStyle;

namespace Shotline.Game.Content.Ads;

/// <summary>
/// Makes the advert manager with its panels on a canvas of its own, kept across scene switches: the waiting
/// panel "Loading advert...", the rewarded interstitial's offer screen and the coin panel it pays through.
/// The start-up scene makes it; a scene started directly (--scene, tests) makes it on first need.
/// </summary>
public static class AdsManagerBuilder
{
    /// <summary>Draw order of the manager's canvas: above the scenes' panels, below an advert on screen.</summary>
    public const int SortingOrder = 900;

    /// <summary>The manager: the existing one, or a new one when there is none yet.</summary>
    public static AdsManager Ensure()
    {
        if (AdsManager.Instance is { destroyed: false } existing) return existing;
        var canvas = HouseStyle.Canvas("AdsManager", SortingOrder);
        canvas.gameObject.SetActive(false);
        var manager = canvas.gameObject.AddComponent<AdsManager>();
        var root = canvas.transform;
        manager.Adsreward = WaitingPanel.Build(root);
        manager.rewardedInterstitalScreen = BuildOfferScreen(root, manager);
        (manager.coinsPanel, manager.coinsAnim) = CoinPanel.Build(root);
        canvas.gameObject.SetActive(true);
        return manager;
    }

    private static GameObject BuildOfferScreen(Transform root, AdsManager manager)
    {
        var screen = ModalPanel.Build(root, "RewardedInterstitialScreen", new Vector2(620f, 360f), "COIN OFFER", out var card);
        UiBuilder.Image(card, "OfferCoin", TopCenter, new Vector2(0f, -92f), new Vector2(72f, 72f), new BoxLook(Palette.Gold, 0f, Sprite.Circle));
        UiBuilder.Text(card, "OfferText", TopCenter, new Vector2(0f, -176f), new Vector2(560f, 60f),
            $"Watch one advert to the end for {AdsManager.InterstitialCoins} coins.", Plain(26, Palette.MutedText));
        var watch = UiBuilder.Button(card, "OfferWatchButton", BottomCenter, new Vector2(130f, 32f), new Vector2(230f, 68f), "WATCH",
            Primary, manager.ShowRewardIntersitial);
        watch.focusWhenShown = true;
        UiBuilder.Button(card, "OfferNoThanksButton", BottomCenter, new Vector2(-130f, 32f), new Vector2(230f, 68f), "NO THANKS",
            Secondary.Sized(22), () => screen.SetActive(false));
        return screen;
    }
}
