/*
 * Plays rewarded adverts headlessly from the press of a reward to the coins paid. Each test starts
 * its own AdsRun, presses a reward or raises the show event, steps the host through the wait that
 * comes before an advert, and then watches it, closes it or finds none. The advert's title tells
 * which service supplied it: "SHOTLINE PRO" is the primary one and "DUNE RALLY" the secondary. The
 * coins belong to the run, while the advert's state is read through static members of AdsRun.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Game.Ads;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Ads;

/// <summary>A rewarded video from the player's request to the grant, over the local advert services.</summary>
public class RewardedVideoTests
{
    [Fact]
    public void WatchedToTheEnd_GrantsOnce_AfterTheFullWait()
    {
        using var run = AdsRun.Start();
        run.PressReward(RewardIds.Coins);
        run.Host.Step();
        Assert.True(MenuShown("Adsreward"));
        run.WaitForAdvert();
        Assert.True(AdsRun.AdvertShown);
        Assert.False(MenuShown("Adsreward"));
        // The balance is still 0 with the advert on screen, so the grant has to come from its end
        // and not from its being shown.
        Assert.Equal(0, run.Coins);
        run.WatchToTheEnd();
        Assert.False(AdsRun.AdvertShown);
        Assert.Equal(500, run.Coins);
    }

    [Fact]
    public void APrimaryVideoLoadedIn2s_IsShownOnlyAfterTheFull8s()
    {
        using var run = AdsRun.Start(AdsRun.Settings(loadSeconds: 2f));
        run.PressReward(RewardIds.Coins);
        // The video has been loaded for some time here, 0.2 s short of the wait, yet must not
        // show. The next 0.3 s ends 0.1 s past the wait, so the two checks bracket the moment it
        // appears.
        run.Host.StepSeconds(AdsManager.RewardedWaitSeconds - 0.2f);
        Assert.NotNull(AdsRun.Manager.primaryRewardedAd);
        Assert.False(AdsRun.AdvertShown);
        run.Host.StepSeconds(0.3f);
        Assert.True(AdsRun.AdvertShown);
        Assert.Equal("SHOTLINE PRO", AdsRun.AdvertTitle);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosedBeforeItsEnd_GrantsNothing(bool primary)
    {
        // Null keeps AdsRun's usual primary service. NullAdverts takes it away, so the same early
        // close is tested on the secondary video.
        using var run = AdsRun.Start(primary: primary ? null : NullAdverts.Instance);
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        Assert.Equal(primary ? "SHOTLINE PRO" : "DUNE RALLY", AdsRun.AdvertTitle);
        run.Host.StepSeconds(AdsRun.AdvertSeconds / 2);
        run.Host.Ui.Press("AdvertCloseButton");
        // These extra seconds would let a late grant arrive, so the 0 below also rules out a
        // delayed payment.
        run.Host.StepSeconds(3f);
        Assert.False(AdsRun.AdvertShown);
        Assert.Equal(0, run.Coins);
    }

    [Fact]
    public void EscClosesTheAdvert_AndEarnsNothing()
    {
        using var run = AdsRun.Start();
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        run.Host.Input.PressKey(Engine.Input.Key.Escape);
        run.Host.Step(2);
        Assert.False(AdsRun.AdvertShown);
        run.Host.StepSeconds(3f);
        Assert.Equal(0, run.Coins);
    }

    [Fact]
    public void Offline_ShowsNoWaitingPanel_AndGrantsNothing()
    {
        using var run = AdsRun.Start(AdsRun.Settings(network: AdvertSettings.NetworkOff));
        run.PressReward(RewardIds.Coins);
        run.Host.Step();
        Assert.False(MenuShown("Adsreward"));
        // Both waits run although nothing is expected, so that an advert or a grant arriving late
        // would be caught.
        run.WaitForAdvert();
        run.WatchToTheEnd();
        Assert.False(AdsRun.AdvertShown);
        Assert.Equal(0, run.Coins);
    }

    [Fact]
    public void NoFill_ClosesTheWaitingPanel_AndLogsTheFailedShow()
    {
        // The capture starts before the run so that messages logged while the adverts first load
        // are counted as well.
        using var log = new LogCapture();
        using var run = AdsRun.Start(AdsRun.Settings(fill: 0));
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        run.Host.Step(2);
        Assert.False(AdsRun.AdvertShown);
        Assert.False(MenuShown("Adsreward"));
        Assert.Equal(1, log.Count(LogLevel.Info, "Rewarded ad failed to load an ad with error : No fill"));
        Assert.Equal(1, log.Count(LogLevel.Info, "Error loading Ad Unit: Rewarded_Desktop - NO_FILL"));
        // Showing is still tried once the wait is over, although both loads failed, which is why
        // this third message follows the two load errors.
        Assert.Equal(1, log.Count(LogLevel.Info, "Error showing Ad Unit Rewarded_Desktop: NOT_READY"));
        Assert.Equal(0, run.Coins);
    }

    [Fact]
    public void WithoutAPrimaryVideo_TheSecondaryPlacementIsShown_PaysAndLoadsAgain()
    {
        using var run = AdsRun.Start(primary: NullAdverts.Instance);
        Assert.True(run.LocalSecondary!.IsLoaded("Rewarded_Desktop"));
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        Assert.Equal("DUNE RALLY", AdsRun.AdvertTitle);
        // Showing a placement uses up its loaded video, and only a completed view leads to a new
        // load, which 1.2 s is enough for below.
        Assert.False(run.LocalSecondary.IsLoaded("Rewarded_Desktop"));
        run.WatchToTheEnd();
        Assert.Equal(500, run.Coins);
        run.Host.StepSeconds(1.2f);
        Assert.True(run.LocalSecondary.IsLoaded("Rewarded_Desktop"));
    }

    [Fact]
    public void ASkippedSecondaryVideo_LeavesThePlacementUnloaded_SoTheNextFallbackFails()
    {
        using var log = new LogCapture();
        using var run = AdsRun.Start(primary: NullAdverts.Instance);
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        run.Host.Ui.Press("AdvertCloseButton");
        // A reload after a completed video fits into 1.2 s, so being unloaded after 3 s means that
        // the early close started none.
        run.Host.StepSeconds(3f);
        Assert.False(run.LocalSecondary!.IsLoaded("Rewarded_Desktop"));

        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        Assert.False(AdsRun.AdvertShown);
        Assert.Equal(1, log.Count(LogLevel.Info, "Error showing Ad Unit Rewarded_Desktop: NOT_READY"));
        Assert.Equal(0, run.Coins);
    }

    [Fact]
    public void TwoVideosAfterOneIdWrite_PayTwice()
    {
        using var run = AdsRun.Start();
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        run.WatchToTheEnd();
        // The event is raised directly, with no second press, so the reward id written by the
        // first press must still be there: 500 + 500 = 1000.
        run.Events.ShowRewaredAd();
        run.WaitForAdvert();
        run.WatchToTheEnd();
        Assert.Equal(1000, run.Coins);
    }

    [Fact]
    public void AVideoPlays_WhileTheGameIsFrozen_AndLeavesItFrozen()
    {
        using var run = AdsRun.Start();
        // Scaled time stands still from here on, so the wait and the video must both run on real
        // time, and neither may put the scale back to 1.
        Time.timeScale = 0f;
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        run.WatchToTheEnd();
        Assert.Equal(500, run.Coins);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void TheAdvertSurvivesASceneSwitch_WhileItPlays()
    {
        using var run = AdsRun.Start();
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        // Loading a scene removes the objects of the old one, so the playing advert must not
        // depend on them.
        SceneManager.LoadScene("Sandbox");
        run.Host.Step(2);
        Assert.True(AdsRun.AdvertShown);
        run.WatchToTheEnd();
        Assert.False(AdsRun.AdvertShown);
    }

    /// <summary>
    /// A missing object, an inactive one and one below an inactive parent all count as not shown.
    /// </summary>
    private static bool MenuShown(string name) => GameObject.Find(name) is { activeInHierarchy: true };
}
