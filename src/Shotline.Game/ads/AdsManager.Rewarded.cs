using System.Collections;
using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Ads;

/// <summary>The rewarded video: a fresh primary load per request, an 8 s wait, then the primary video or the secondary placement.</summary>
public sealed partial class AdsManager
{
    /// <summary>Real seconds the waiting panel stays up before an advert is shown.</summary>
    public const float RewardedWaitSeconds = 8f;

    /// <summary>Real seconds between showing an advert and hiding the waiting panel.</summary>
    public const float PanelCloseSeconds = 0.05f;

    /// <summary>
    /// The player's request for a rewarded video. Without the record or without any network it does nothing
    /// and shows nothing. Several requests may overlap: each loads and waits on its own.
    /// </summary>
    public void ShowRewardedAds()
    {
        if (!adsEnabled || !AdvertSettings.IsReachable())
        {
            Log.Info("Rewarded video not offered: adverts are off or the network is unreachable.");
            return;
        }
        RequestRewardedVideo();
        StartCoroutine(WaitforRewardAds());
    }

    /// <summary>Asks the primary service for a fresh rewarded video.</summary>
    public void RequestRewardedVideo() => Primary.LoadRewarded(primaryRewardedAdUnitId, OnRewardedLoaded);

    /// <summary>Shows the held primary video; its reward reaches <see cref="OnUserEarnedReward"/> once.</summary>
    public void ShowPrimaryRewardedAd()
    {
        if (primaryRewardedAd is not { } advert) return;
        var show = new RewardedShow();
        advert.Show(reward =>
        {
            if (!show.TryPay()) return;
            Log.Info(string.Format("Rewarded ad granted a reward: {0} {1}", reward.Amount, reward.Type));
            foreach (var callback in OnUserEarnedReward.ToArray()) callback();
        });
    }

    /// <summary>Asks the secondary service to show the rewarded placement.</summary>
    public void ShowSecondaryRewardedVideo()
    {
        TellConsent();
        Secondary.Show(RewardedPlacementId, new SecondaryShow(this));
    }

    private IEnumerator WaitforRewardAds()
    {
        Adsreward?.SetActive(true);
        yield return new WaitForSecondsRealtime(RewardedWaitSeconds);
        if (primaryRewardedAd is { } advert && advert.CanShowAd()) ShowPrimaryRewardedAd();
        else ShowSecondaryRewardedVideo();
        yield return new WaitForSecondsRealtime(PanelCloseSeconds);
        Adsreward?.SetActive(false);
    }

    private void OnRewardedLoaded(IRewardedAdvert? advert, string? error)
    {
        if (error != null)
        {
            Log.Info("Rewarded ad failed to load an ad with error : " + error);
            return;
        }
        if (advert == null)
        {
            Log.Info("Unexpected error: Rewarded load event fired with null ad and null error.");
            return;
        }
        Log.Info("Rewarded ad loaded with response : " + advert.GetResponseInfo());
        primaryRewardedAd = advert;
        AttachLogging(advert, "Rewarded ad");
    }

    private static void AttachLogging(IRewardedAdvert advert, string kind)
    {
        advert.OnAdPaid += value => Log.Info($"{kind} paid {value} (millionths).");
        advert.OnAdImpressionRecorded += () => Log.Info($"{kind} recorded an impression.");
        advert.OnAdClicked += () => Log.Info($"{kind} was clicked.");
        advert.OnAdFullScreenContentOpened += () => Log.Info($"{kind} full screen content opened.");
        advert.OnAdFullScreenContentClosed += () => Log.Info($"{kind} full screen content closed.");
        advert.OnAdFullScreenContentFailed += error => Log.Info($"{kind} failed to open full screen content with error : " + error);
    }

    // Secondary completion of placement p: a completed show of the rewarded placement pays once, then the
    // placement loads again. A skipped show, any other ending or another placement does nothing.
    private void OnSecondaryShowComplete(RewardedShow show, string placementId, ShowCompletionState state)
    {
        if (placementId != _adUnitId || state != ShowCompletionState.Completed) return;
        if (!show.TryPay())
        {
            Log.Warning($"The show of {placementId} was reported complete twice; it pays once.");
            return;
        }
        RewardManager.Instance?.OnEndRewardedAds();
        Secondary.Load(_adUnitId, this);
    }
}
