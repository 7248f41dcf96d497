/*
 * Checks that one watched advert pays once even if its service reports the reward twice, for the
 * primary and the secondary path. The fakes finish initialising and loading inside the call
 * itself, and their Show reports twice before it returns. Both tests press the coin reward, wait
 * for the show and read the balance.
 */
using Shotline.Engine.Platform;
using Shotline.Game.Ads;

namespace Shotline.Game.Tests.Ads;

/// <summary>A service that reports one watched advert twice still pays once.</summary>
public class DoubleReportTests
{
    [Fact]
    public void APrimaryRewardReportedTwice_PaysOnce()
    {
        using var run = AdsRun.Start(primary: new EchoingPrimary());
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        // The in-memory store starts with no coins, so a second payment would show as 1000.
        Assert.Equal(500, run.Coins);
    }

    [Fact]
    public void ASecondaryCompletionReportedTwice_PaysOnce()
    {
        // NullAdverts as primary leaves the show to the secondary fake.
        using var run = AdsRun.Start(primary: NullAdverts.Instance, secondary: new EchoingSecondary());
        run.PressReward(RewardIds.Coins);
        run.WaitForAdvert();
        Assert.Equal(500, run.Coins);
    }

    /// <summary>Loads at once an advert whose show reports its reward twice.</summary>
    private sealed class EchoingPrimary : IAdverts
    {
        public void Initialize(Action? completed = null) => completed?.Invoke();

        /// <summary>
        /// Completes synchronously with a null error, so an advert is ready as soon as the manager
        /// asks for one.
        /// </summary>
        public void LoadRewarded(string adUnitId, Action<IRewardedAdvert?, string?> completed) => completed(new EchoingAdvert(), null);

        public void LoadRewardedInterstitial(string adUnitId, Action<IRewardedAdvert?, string?> completed) => completed(new EchoingAdvert(), null);
    }

    /// <summary>
    /// Raises no opened, closed or failed event, so the reward callback is the only signal the
    /// manager gets from a show.
    /// </summary>
    private sealed class EchoingAdvert : IRewardedAdvert
    {
#pragma warning disable CS0067 // the fake raises none of its notifications
        public event Action? OnAdFullScreenContentOpened, OnAdFullScreenContentClosed, OnAdImpressionRecorded, OnAdClicked;
        public event Action<string>? OnAdFullScreenContentFailed;
        public event Action<long>? OnAdPaid;
#pragma warning restore CS0067

        public bool CanShowAd() => true;

        public void Show(Action<AdvertReward> onReward)
        {
            // The amount of 1 does not set the payout; the test expects 500, which comes from the
            // reward id.
            onReward(new AdvertReward(1, "coins"));
            onReward(new AdvertReward(1, "coins"));
        }

        public void Destroy() { }

        public string GetResponseInfo() => "echo";
    }

    /// <summary>Loads every placement at once and reports each show complete twice.</summary>
    private sealed class EchoingSecondary : ISecondaryAdverts
    {
        public void SetMetaData(string category, string key, string value) { }

        public void Initialize(string gameId, bool testMode, ISecondaryInitializationListener listener) => listener.OnInitializationComplete();

        public void Load(string placementId, ISecondaryLoadListener listener) => listener.OnAdsAdLoaded(placementId);

        public void Show(string placementId, ISecondaryShowListener listener)
        {
            // Both reports arrive within one Show call, so no frame passes between them and the
            // guard cannot depend on a later update.
            listener.OnShowComplete(placementId, ShowCompletionState.Completed);
            listener.OnShowComplete(placementId, ShowCompletionState.Completed);
        }
    }
}
