/*
 * Tests when the scene's bridge starts relaying the manager's rewards and that it relays each one
 * once. The tests build only the manager and add their own bridge, so no other bridge is
 * listening. RaiseReward then stands in for an advert service by calling the manager's reward
 * callbacks directly.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Game.Ads;
using Shotline.Game.Content.Ads;

namespace Shotline.Game.Tests.Ads;

/// <summary>The scene's advert bridge listens to the manager from 1 s of game time after it is enabled, and once only.</summary>
public class BridgeTests
{
    [Fact]
    public void EnabledWhileFrozen_ItListensOnlyAfterASecondOfGameTime()
    {
        using var host = HeadlessHost.Start(_ => AdsManagerBuilder.Ensure());
        host.Step();
        Time.timeScale = 0f;
        var bridge = new GameObject("Bridge").AddComponent<RewaredAdsEvents>();
        var granted = 0;
        bridge.onRewardedAdsDisplayed.AddListener(() => granted++);
        // Five seconds of steps at time scale 0 add no game time, so the one-second delay has not
        // begun to run down.
        host.StepSeconds(5f);
        RaiseReward();
        Assert.Equal(0, granted);

        Time.timeScale = 1f;
        host.StepSeconds(1.1f);
        RaiseReward();
        Assert.Equal(1, granted);
    }

    [Fact]
    public void DisabledBeforeItListened_AndEnabledAgain_ItRelaysEachRewardOnce()
    {
        using var host = HeadlessHost.Start(_ => AdsManagerBuilder.Ensure());
        host.Step();
        var bridge = new GameObject("Bridge").AddComponent<RewaredAdsEvents>();
        var granted = 0;
        bridge.onRewardedAdsDisplayed.AddListener(() => granted++);
        host.StepSeconds(0.5f);
        bridge.gameObject.SetActive(false);
        // Switched off and on at 0.5 s, before the delay ends; if both enables led to a
        // subscription, one reward would be granted twice.
        bridge.gameObject.SetActive(true);
        host.StepSeconds(2f);
        bridge.UserEnared();
        RaiseReward();
        Assert.Equal(1, granted);
    }

    private static void RaiseReward()
    {
        // Loops over a copy, so a callback that changes the list cannot break the enumeration.
        foreach (var callback in AdsManager.Instance!.OnUserEarnedReward.ToArray()) callback();
    }
}
