using Shotline.Engine.Platform;

namespace Shotline.Game.Tests.Ads;

/// <summary>The secondary advert service hears the player's consent, never a fixed yes.</summary>
public class ConsentTests
{
    [Theory]
    [InlineData(false, "true", "Personalised advert")]
    [InlineData(true, "false", "Non-personalised advert")]
    public void TheSecondaryServiceIsToldTheConsentStatus(bool consentRequired, string told, string smallPrint)
    {
        using var run = AdsRun.Start(primary: NullAdverts.Instance, consent: new FixedConsent(consentRequired));
        Assert.Equal(told, run.LocalSecondary!.MetaData("gdpr", "consent"));
        run.PressReward(0);
        run.WaitForAdvert();
        Assert.Equal(smallPrint, Engine.Core.GameObject.Find("AdvertSmallPrint")?.GetComponent<Engine.UI.Text>()?.text);
    }

    private sealed class FixedConsent(bool required) : IConsent
    {
        public bool IsConsentRequired => required;
    }
}
