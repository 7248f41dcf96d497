/*
 * Checks what each reward id changes in the store by setting the id on the manager and calling
 * OnEndRewardedAds directly, with no button or advert involved. AdsRun supplies the scene with the
 * reward manager and an in-memory store.
 */
using Shotline.Game.Ads;
using Shotline.Game.Level;

namespace Shotline.Game.Tests.Ads;

/// <summary>The grant table: what each reward id changes in the store when no screen of its own is open.</summary>
public class RewardGrantTests
{
    /// <summary>
    /// Coin ids add 500, so 200 becomes 700. The grenade id sets the count to 1 rather than adding,
    /// so both 0 and 7 end at 1. The remaining ids, unknown or negative ones included, leave the
    /// balance at 200.
    /// </summary>
    [Theory]
    [InlineData(RewardIds.Coins, "TotalCash", 200, 700)]
    [InlineData(RewardIds.MenuCoins, "TotalCash", 200, 700)]
    [InlineData(RewardIds.Grenade, "Gernade", 0, 1)]
    [InlineData(RewardIds.Grenade, "Gernade", 7, 1)]
    [InlineData(5, "TotalCash", 200, 200)]
    [InlineData(7, "TotalCash", 200, 200)]
    [InlineData(-1, "TotalCash", 200, 200)]
    [InlineData(RewardIds.ShopGun, "TotalCash", 200, 200)]
    [InlineData(RewardIds.DoubleCoins, "TotalCash", 200, 200)]
    public void Grant_ChangesTheKeyOfItsRow(int id, string key, int before, int after)
    {
        using var run = AdsRun.Start();
        run.Store.SetInt(key, before);
        RewardManager.Instance!._ID = id;
        RewardManager.Instance.OnEndRewardedAds();
        Assert.Equal(after, run.Store.GetInt(key));
        // The grant leaves the id in place, so another call would grant the same reward again.
        Assert.Equal(id, RewardManager.Instance._ID);
    }

    [Fact]
    public void NextLevel_OpensOneMoreLevelOfTheChosenMode_FromNothingStored()
    {
        using var run = AdsRun.Start();
        run.Store.SetInt(SaveKeys.ModeSelected, 3);
        RewardManager.Instance!._ID = RewardIds.NextLevel;
        RewardManager.Instance.OnEndRewardedAds();
        // A missing count is read as 0, so two grants give 1 and then 2.
        Assert.Equal(1, run.Store.GetInt(SaveKeys.LevelsUnlocked(3)));
        RewardManager.Instance.OnEndRewardedAds();
        Assert.Equal(2, run.Store.GetInt(SaveKeys.LevelsUnlocked(3)));
        // The grant must touch only the chosen mode 3 and not create a count for mode 0.
        Assert.False(run.Store.HasKey(SaveKeys.LevelsUnlocked(0)));
    }
}
