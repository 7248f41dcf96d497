using Shotline.Engine.Core;
using Shotline.Engine.UI;

namespace Shotline.Game.Ads;

/// <summary>
/// The scene's bridge to the advert manager: reward buttons ask it for a rewarded video, and it relays the
/// primary service's reward to <see cref="onRewardedAdsDisplayed"/>, whose bound call is the scene's reward grant.
/// It listens from 1 s of game time after it is enabled until it is disabled.
/// </summary>
public sealed class RewaredAdsEvents : Behaviour
{
    /// <summary>Game seconds between being enabled and listening to the manager.</summary>
    public const float ListenDelay = 1f;

    /// <summary>The scene's calls for a watched advert (usually <see cref="RewardManager.OnEndRewardedAds"/>).</summary>
    public UiEvent onRewardedAdsDisplayed = new();

    protected override void OnEnable() => Invoke(nameof(UserEnared), ListenDelay);

    protected override void OnDisable()
    {
        CancelInvoke(nameof(UserEnared));
        AdsManager.Instance?.OnUserEarnedReward.Remove(OnRewardedAdsDisplayed);
    }

    /// <summary>Asks the advert manager for a rewarded video.</summary>
    public void ShowRewaredAd()
    {
        if (AdsManager.Instance is { } manager) manager.ShowRewardedAds();
        else Log.Warning("No advert manager: the rewarded video was not asked for.");
    }

    /// <summary>Starts listening to the manager's rewards (once, however often it is called).</summary>
    public void UserEnared()
    {
        if (AdsManager.Instance is not { } manager || manager.OnUserEarnedReward.Contains(OnRewardedAdsDisplayed)) return;
        manager.OnUserEarnedReward.Add(OnRewardedAdsDisplayed);
    }

    /// <summary>Relays a reward to the scene's bound calls.</summary>
    public void OnRewardedAdsDisplayed()
    {
        if (onRewardedAdsDisplayed.listenerCount > 0) onRewardedAdsDisplayed.Invoke();
    }
}
