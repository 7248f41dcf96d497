using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Ads;

/// <summary>The rewarded interstitial: loaded on request, shown after a 6 s wait, paying 1500 coins through the manager's coin panel.</summary>
public sealed partial class AdsManager
{
    /// <summary>Coins the rewarded interstitial pays.</summary>
    public const int InterstitialCoins = 1500;

    /// <summary>Real seconds the waiting panel stays up before the interstitial is shown.</summary>
    public const float InterstitialWaitSeconds = 6f;

    /// <summary>The player's request for the rewarded interstitial (from its offer screen).</summary>
    public void ShowRewardIntersitial() => StartCoroutine(WaitforRewardIntersitailAds());

    /// <summary>Drops any held interstitial and asks the primary service for a new one.</summary>
    public void LoadAdRI()
    {
        if (_rewardedInterstitialAd != null) DestroyAd();
        Log.Info("Loading rewarded interstitial ad.");
        Primary.LoadRewardedInterstitial(rewardedInterstitialAdUnitId, OnInterstitialLoaded);
    }

    /// <summary>Destroys the held interstitial.</summary>
    public void DestroyAd()
    {
        if (_rewardedInterstitialAd == null) return;
        Log.Info("Destroying rewarded interstitial ad.");
        _rewardedInterstitialAd.Destroy();
        _rewardedInterstitialAd = null;
    }

    /// <summary>Shows the held interstitial; its reward pays 0.5 s of game time later. Not ready: the panels close 1 s later.</summary>
    public void ShowRewardIntersitialAd()
    {
        if (_rewardedInterstitialAd is { } advert && advert.CanShowAd())
        {
            var show = new RewardedShow();
            advert.Show(reward =>
            {
                if (!show.TryPay()) return;
                Log.Info(string.Format("Rewarded interstitial ad granted a reward: {0} {1}", reward.Amount, reward.Type));
                Invoke(nameof(GrantReward), 0.5f);
            });
            return;
        }
        Invoke(nameof(TurnOff), 1f);
        Log.Error("Rewarded interstitial ad is not ready yet.");
    }

    /// <summary>The interstitial paid: the coin panel shows, 1500 coins are added, and everything closes 1.5 s later.</summary>
    public void GrantReward()
    {
        coinsPanel?.SetActive(true);
        coinsAnim?.SetActive(true);
        RewardManager.AddCoins(InterstitialCoins);
        rewardedInterstitalScreen?.SetActive(false);
        Invoke(nameof(TurnOff), 1.5f);
    }

    /// <summary>Hides the coin panel, the offer screen and the waiting panel.</summary>
    public void TurnOff() => TurnOffCoinsPanel();

    /// <summary>Hides the coin panel and its animation, the offer screen and the waiting panel.</summary>
    public void TurnOffCoinsPanel()
    {
        coinsPanel?.SetActive(false);
        coinsAnim?.SetActive(false);
        rewardedInterstitalScreen?.SetActive(false);
        Adsreward?.SetActive(false);
    }

    /// <summary>Writes the held interstitial's response information to the log.</summary>
    public void LogResponseInfo()
    {
        if (_rewardedInterstitialAd != null) Log.Info("Rewarded interstitial ad response : " + _rewardedInterstitialAd.GetResponseInfo());
    }

    private IEnumerator WaitforRewardIntersitailAds()
    {
        LoadAdRI();
        Adsreward?.SetActive(true);
        yield return new WaitForSecondsRealtime(InterstitialWaitSeconds);
        if (_rewardedInterstitialAd is { } advert && advert.CanShowAd()) ShowRewardIntersitialAd();
        else Invoke(nameof(TurnOff), 0.8f);
        yield return new WaitForSecondsRealtime(PanelCloseSeconds);
        Adsreward?.SetActive(false);
    }

    private void OnInterstitialLoaded(IRewardedAdvert? advert, string? error)
    {
        if (error != null)
        {
            Log.Info("Rewarded interstitial ad failed to load an ad with error : " + error);
            return;
        }
        if (advert == null)
        {
            Log.Info("Unexpected error: Rewarded interstitial load event fired with null ad and null error.");
            return;
        }
        Log.Info("Rewarded interstitial ad loaded with response : " + advert.GetResponseInfo());
        _rewardedInterstitialAd = advert;
        AttachLogging(advert, "Rewarded interstitial ad");
        advert.OnAdFullScreenContentClosed += () => rewardedInterstitalScreen?.SetActive(false);
        advert.OnAdFullScreenContentFailed += _ => rewardedInterstitalScreen?.SetActive(false);
    }
}
