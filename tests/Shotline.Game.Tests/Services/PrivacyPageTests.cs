/*
 * Starts the menu with a declined answer and presses the consent row twice, comparing the
 * service's status with the label after each press.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Engine.UI;
using Shotline.Game.Tests.Menu;

namespace Shotline.Game.Tests.Services;

/// <summary>The consent answer on the settings panel's PRIVACY page.</summary>
public class PrivacyPageTests
{
    private static string ConsentShown() =>
        GameObject.Find("ConsentButton")!.transform.Find("Label")!.GetComponent<Text>()!.text;

    [Fact]
    public void TheConsentRow_TurnsTheStoredAnswerOver_AndShowsIt()
    {
        // 2 stands for declined and is in the store before the menu starts, so the row opens on
        // DECLINED.
        using var run = MenuRun.Start(("platform.consentStatus", 2));
        run.Press("SettingsButton");
        run.Press("SettingsTab3");
        Assert.Equal("DECLINED", ConsentShown());

        run.Press("ConsentButton");
        Assert.Equal(ConsentStatus.Obtained, EngineServices.Current.Consent.Status);
        Assert.Equal("ACCEPTED", ConsentShown());
        Assert.Equal(1, run.Store.GetInt(LocalConsent.StatusKey));

        // The second press shows that the row toggles and does not only accept.
        run.Press("ConsentButton");
        Assert.Equal(ConsentStatus.Declined, EngineServices.Current.Consent.Status);
        Assert.Equal("DECLINED", ConsentShown());
    }
}
