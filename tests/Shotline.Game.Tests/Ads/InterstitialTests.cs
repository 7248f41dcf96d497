/*
 * Follows the rewarded interstitial from the offer screen, through the wait and the advert, to the
 * coin payment. Adverts play on while game time stands still, but the payment delay counts game
 * time, so the tests step the host in stages and check the balance at each. A load with no fill
 * must close the offer and pay nothing.
 */
using Shotline.Engine.Core;
using Shotline.Game.Ads;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Ads;

/// <summary>The rewarded interstitial: 1500 coins through the manager's coin panel, 0.5 s of game time after its reward.</summary>
public class InterstitialTests
{
    [Fact]
    public void Watched_Pays1500_HalfASecondOfGameTimeLater_ThroughTheCoinPanel()
    {
        using var run = AdsRun.Start();
        // The offer has to be active before the press, since the driver refuses hidden widgets.
        AdsRun.Manager.rewardedInterstitalScreen!.SetActive(true);
        run.Host.Ui.Press("OfferWatchButton");
        run.Host.StepSeconds(AdsManager.InterstitialWaitSeconds + 0.1f);
        Assert.True(AdsRun.AdvertShown);
        // Stops 0.05 s after the one-second advert ends, when the reward is earned but the overlay
        // still lingers and holds the game frozen.
        run.Host.StepSeconds(AdsRun.AdvertSeconds + 0.05f);
        // The reward is earned; the game is frozen under the advert, so the coins wait.
        Assert.Equal(0, run.Coins);
        run.WatchToTheEnd();
        // Slightly more than the 0.5 s payment delay, which can run only now that the advert has
        // closed.
        run.Host.StepSeconds(0.6f);
        Assert.Equal(1500, run.Coins);
        Assert.True(AdsRun.Manager.coinsPanel!.activeSelf);
        Assert.False(AdsRun.Manager.rewardedInterstitalScreen.activeSelf);
        run.Host.StepSeconds(1.6f);
        Assert.False(AdsRun.Manager.coinsPanel.activeSelf);
    }

    [Fact]
    public void AtTimeScale0_TheCoinsWaitUntilTimeRunsAgain()
    {
        using var run = AdsRun.Start();
        Time.timeScale = 0f;
        AdsRun.Manager.ShowRewardIntersitial();
        run.Host.StepSeconds(AdsManager.InterstitialWaitSeconds + 0.1f);
        run.WatchToTheEnd();
        // Five real seconds far exceed the delay, yet the balance stays 0 because no game time
        // passes.
        run.Host.StepSeconds(5f);
        Assert.Equal(0, run.Coins);
        Time.timeScale = 1f;
        run.Host.StepSeconds(0.6f);
        Assert.Equal(1500, run.Coins);
    }

    [Fact]
    public void NoInterstitialWithin6s_HidesThePanels_AndPaysNothing()
    {
        using var log = new LogCapture();
        // A fill rate of 0 makes the local service answer the load with "No fill".
        using var run = AdsRun.Start(AdsRun.Settings(fill: 0));
        AdsRun.Manager.rewardedInterstitalScreen!.SetActive(true);
        AdsRun.Manager.ShowRewardIntersitial();
        run.Host.StepSeconds(AdsManager.InterstitialWaitSeconds + 1f);
        Assert.False(AdsRun.AdvertShown);
        Assert.False(AdsRun.Manager.rewardedInterstitalScreen.activeSelf);
        Assert.Equal(1, log.Count(LogLevel.Info, "Rewarded interstitial ad failed to load an ad with error : No fill"));
        Assert.Equal(0, run.Coins);
    }
}
