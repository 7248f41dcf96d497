/*
 * Follows the player's stored consent to the secondary advert service and to the small print on
 * the advert. The primary service is NullAdverts, so the advert that appears comes from the
 * secondary one. AdsRun.Start passes the consent in, and PressReward followed by WaitForAdvert
 * brings the advert on screen.
 */
using Shotline.Engine.Platform;

namespace Shotline.Game.Tests.Ads;

/// <summary>The secondary advert service hears the player's consent, never a fixed yes.</summary>
public class ConsentTests
{
    /// <summary>
    /// Only a stored 1 counts as consent; a stored 2 and no answer both give "false".
    /// </summary>
    [Theory]
    [InlineData(1, "true", "Personalised advert")]
    [InlineData(2, "false", "Non-personalised advert")]
    [InlineData(0, "false", "Non-personalised advert")]
    public void TheSecondaryServiceIsToldTheStoredAnswer(int stored, string told, string smallPrint)
    {
        var store = AdsRun.Settings();
        // Zero leaves the key unset, so that case tests a player who never answered, not a stored
        // 0.
        if (stored != 0) store.SetInt(LocalConsent.StatusKey, stored);
        using var run = AdsRun.Start(store, primary: NullAdverts.Instance, consent: new LocalConsent(askWhenUnanswered: true));
        Assert.Equal(told, run.LocalSecondary!.MetaData("gdpr", "consent"));
        run.PressReward(0);
        run.WaitForAdvert();
        Assert.Equal(smallPrint, SmallPrint());
    }

    [Fact]
    public void AnAnswerChangedAfterTheStart_ReachesTheServiceBeforeTheNextShow()
    {
        var consent = new LocalConsent(askWhenUnanswered: true);
        using var run = AdsRun.Start(primary: NullAdverts.Instance, consent: consent);
        Assert.Equal("false", run.LocalSecondary!.MetaData("gdpr", "consent"));
        // Recorded after start-up has already sent "false", so the manager must send the value
        // again before the show.
        consent.Record(accepted: true);
        run.PressReward(0);
        run.WaitForAdvert();
        Assert.Equal("true", run.LocalSecondary.MetaData("gdpr", "consent"));
        Assert.Equal("Personalised advert", SmallPrint());
    }

    private static string? SmallPrint() => Engine.Core.GameObject.Find("AdvertSmallPrint")?.GetComponent<Engine.UI.Text>()?.text;
}
