using Shotline.Engine.Core;
using Shotline.Engine.UI;
using Shotline.Game.Ads;

namespace Shotline.Game.Content.Ads;

/// <summary>
/// A scene's reward set-up: its reward manager and advert bridge on one object (the bridge's event grants the
/// reward), and reward buttons that write their id and then ask for a rewarded video.
/// </summary>
public static class RewardWiring
{
    /// <summary>Makes the scene's reward manager and bridge (and the advert manager, if the start-up scene was skipped).</summary>
    public static RewaredAdsEvents AddToScene()
    {
        AdsManagerBuilder.Ensure();
        var rewards = new GameObject("RewardManager");
        var manager = rewards.AddComponent<RewardManager>();
        var events = rewards.AddComponent<RewaredAdsEvents>();
        events.onRewardedAdsDisplayed.AddListener(manager.OnEndRewardedAds);
        return events;
    }

    /// <summary>Makes <paramref name="button"/> a reward button for reward id <paramref name="id"/>.</summary>
    public static void Bind(Button button, int id, RewaredAdsEvents events)
    {
        var setter = button.gameObject.AddComponent<Id_Setter>();
        setter.id = id;
        button.onClick.AddListener(setter.GetID);
        button.onClick.AddListener(events.ShowRewaredAd);
    }
}
