/*
 * Covers how the advert id record is loaded, by resource name or from a stream, and how the
 * manager uses it. Good data must give filled ids with test mode off; unreadable or missing data
 * must give null and exactly one warning, not an exception.
 */
using System.Text;
using Shotline.Engine.Core;
using Shotline.Game.Ads;
using Shotline.Game.Tests.Level.Support;

namespace Shotline.Game.Tests.Ads;

/// <summary>The built-in "Ad ids" record and what the manager takes from it.</summary>
public class AdIdsTests
{
    [Fact]
    public void TheBuiltInRecord_HasEveryProductionId_TheInterstitialsIncluded()
    {
        var ids = AdsIDS.Load();
        Assert.NotNull(ids);
        Assert.False(ids.TestAds);
        Assert.All(new[] { ids.primaryRewardedAdUnitId, ids.rewardedInterstitialAdUnitId, ids.secondaryGameId, ids.RewardedPlacementId },
            id => Assert.False(string.IsNullOrEmpty(id)));
    }

    [Fact]
    public void OutsideTestMode_TheManagerUsesTheRecordsInterstitialUnit()
    {
        using var run = AdsRun.Start();
        Assert.True(AdsRun.Manager.adsEnabled);
        // Loads the record again and compares, so the test follows a changed id without an edit.
        Assert.Equal(AdsIDS.Load()!.rewardedInterstitialAdUnitId, AdsRun.Manager.rewardedInterstitialAdUnitId);
        Assert.Equal("Rewarded_Desktop", AdsRun.Manager._adUnitId);
    }

    /// <summary>
    /// The first case is broken syntax; the second is valid JSON whose root is an array, not an
    /// object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void AnUnreadableRecord_LeavesAdvertsOff_WithAWarning(string json)
    {
        using var log = new LogCapture();
        Assert.Null(AdsIDS.Parse(new MemoryStream(Encoding.UTF8.GetBytes(json)), "Ad ids"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "adverts stay off"));
    }

    [Fact]
    public void AMissingRecord_IsNone()
    {
        using var log = new LogCapture();
        Assert.Null(AdsIDS.Load("No such record"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "No resource record"));
    }
}
