/*
 * Checks that rewarded adverts watched in the classic menu or level pay into Coins and leave
 * TotalCash alone. Each test gives ClassicRun a fresh set of local advert services, presses a
 * video button and steps through the wait and the advert. One test closes the advert with Escape
 * instead, to see that the menu below does not react.
 */
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Ads;
using Shotline.Game.Ads.Local;
using Shotline.Game.Content.AltMenu;
using Shotline.Game.Level;
using Shotline.Game.Tests.Ads;

namespace Shotline.Game.Tests.AltMenu;

/// <summary>The classic set's rewarded adverts pay into its own balance, "Coins", never into the main set's.</summary>
public class ClassicRewardTests
{
    /// <summary>
    /// Builds new services on each call, so no loaded or used-up video passes between runs. Consent
    /// is set not to ask, because no test here answers the question.
    /// </summary>
    private static EngineServices LocalAdverts() => new()
    {
        Adverts = new LocalAdverts(),
        SecondaryAdverts = new LocalSecondaryAdverts(),
        Consent = new LocalConsent(askWhenUnanswered: false),
    };

    private static void WatchToTheEnd(ClassicRun run)
    {
        // Goes 0.1 s past the wait so that the advert is up, then past its length and the time it
        // lingers, so that it has closed by itself.
        run.Host.StepSeconds(AdsManager.RewardedWaitSeconds + 0.1f);
        Assert.True(AdsRun.AdvertShown);
        run.Host.StepSeconds(AdsRun.AdvertSeconds + AdvertOverlay.LingerSeconds + 0.2f);
        Assert.False(AdsRun.AdvertShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCoinsVideo_WatchedToTheEnd_Pays500IntoCoinsNotTotalCash(bool bySecondaryService)
    {
        // The copy replaces the primary service only, so the secondary one has to supply the video
        // and pay the same sum.
        var services = bySecondaryService ? LocalAdverts() with { Adverts = NullAdverts.Instance } : LocalAdverts();
        using var run = ClassicRun.Start("ClassicMenu", AdsRun.Settings(), services, (SaveKeys.Coins, 20), (SaveKeys.TotalCash, 7));
        // The press has to come after ListenDelay, when the reward events are being listened to.
        run.Host.StepSeconds(RewaredAdsEvents.ListenDelay + 0.5f);
        run.Press("ClassicCoinsVideoButton");
        WatchToTheEnd(run);
        Assert.Equal(20 + RewardManager.CoinReward, run.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(7, run.Store.GetInt(SaveKeys.TotalCash));
        Assert.Equal((20 + RewardManager.CoinReward).ToString(), run.Host.Ui.ReadText("CoinsText"));
    }

    [Fact]
    public void Escape_WhileAnAdvertIsShown_ClosesTheAdvertOnly_AndTheMenuStaysWhereItWas()
    {
        using var run = ClassicRun.Start("ClassicMenu", AdsRun.Settings(), LocalAdverts());
        run.Host.StepSeconds(RewaredAdsEvents.ListenDelay + 0.5f);
        run.Press("ClassicSettingsButton");
        run.Press("ClassicCoinsVideoButton");
        run.Host.StepSeconds(AdsManager.RewardedWaitSeconds + 0.1f);
        Assert.True(AdsRun.AdvertShown);
        // One key press could reach both the advert and the menu. If the menu took it as well, the
        // settings would close and the main panel would appear.
        run.Key(Engine.Input.Key.Escape);
        Assert.False(AdsRun.AdvertShown);
        Assert.True(ClassicRun.Shown("ClassicSettingsPanel"));
        Assert.False(ClassicRun.Shown("ClassicMainPanel"));
    }

    [Fact]
    public void TwoXCoins_OnTheClassicLevel_PaysTheLevelsCoinsOnceMoreIntoCoins()
    {
        using var run = ClassicRun.Start("ClassicLevel", AdsRun.Settings(), LocalAdverts(), (SaveKeys.LevelNoAlt, 2), (SaveKeys.TotalCash, 7));
        run.StepUntil(() => Engine.Core.GameObject.Find("OkBtn") != null, 600);
        run.Press("OkBtn");
        var gm = GameManager.instance!;
        for (var i = 0; i < gm.LevelKillTotal; i++) gm.CountDead(false);
        run.StepUntil(() => gm.MissionCompPanel is { activeInHierarchy: true }, 600);
        run.Press("Btn2x");
        WatchToTheEnd(run);
        var coins = ClassicLevels.Coins[2];
        // Coins starts out unset, so the sum is the win's payment plus the same amount again from
        // the video.
        Assert.Equal(2 * coins, run.Store.GetInt(SaveKeys.Coins));
        Assert.Equal((2 * coins).ToString(), run.Host.Ui.ReadText("EarnedCoins"));
        Assert.Equal(7, run.Store.GetInt(SaveKeys.TotalCash));
    }
}
