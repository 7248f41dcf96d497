/*
 * Runs the start-up scene headless against a local consent service and checks when it gives way to
 * the splash. Most tests go through StartUp, which steps one frame so that the panel is already up
 * or already skipped when the checks begin; the last builds its own scene without a panel. Active
 * and PanelShown read the engine's static scene state, so they mean something only while a test's
 * host is running.
 */
using Shotline.Engine.Core;
using Shotline.Engine.Hosting;
using Shotline.Engine.Platform;
using Shotline.Engine.Store;
using Shotline.Game.Flow;
using Shotline.Game.Services;

namespace Shotline.Game.Tests.Services;

/// <summary>The consent panel of the start-up scene against the local consent service.</summary>
public class ConsentTests
{
    private static string Active => SceneManager.GetActiveScene().name;

    private static bool PanelShown => GameObject.Find("ConsentCard") != null;

    /// <summary>
    /// A null store gives fresh in-memory prefs, so no earlier answer can stop the question.
    /// </summary>
    private static HeadlessHost StartUp(bool ask, Prefs? store = null)
    {
        var host = HeadlessHost.Start(FlowScenes.AdsInitialization, store ?? Prefs.InMemory(),
            services: new EngineServices { Consent = new LocalConsent(ask) });
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARequiredAnswer_HoldsTheStartUpWait_UntilThePlayerAccepts(bool accept)
    {
        using var host = StartUp(ask: true);
        Assert.True(PanelShown);
        Assert.Equal(ConsentStatus.Required, EngineServices.Current.Consent.Status);
        host.Input.PressKey(Engine.Input.Key.Space);           // a key press does not skip past the form
        // Twelve seconds is well past the seven or so after which the scene leaves when no consent
        // is needed, so it is the form that holds the wait.
        host.StepSeconds(12f);
        Assert.Equal(FlowScenes.AdsInitialization, Active);

        host.Ui.Press(accept ? "ConsentAcceptButton" : "ConsentDeclineButton");
        host.Step();
        Assert.False(PanelShown);
        Assert.Equal(accept ? ConsentStatus.Obtained : ConsentStatus.Declined, EngineServices.Current.Consent.Status);
        // The stored numbers are 1 for accepted and 2 for declined, the same ones
        // AStoredAnswer_IsNotAskedAgain puts in.
        Assert.Equal(accept ? 1 : 2, host.Store.GetInt(LocalConsent.StatusKey));
        Assert.NotNull(GameObject.FindObjectOfType<GDPRScript>()!.form);  // a fresh form is ready again
        // The splash follows within half a second of the answer; the seven seconds do not start
        // over.
        host.StepSeconds(0.5f);
        Assert.Equal(FlowScenes.Splash, Active);
    }

    [Fact]
    public void ConsentNotRequired_ShowsNoPanel_AndTheSplashComesAfterSevenSeconds()
    {
        using var host = StartUp(ask: false);
        Assert.False(PanelShown);
        Assert.Equal(ConsentStatus.NotRequired, EngineServices.Current.Consent.Status);
        // 6.8 s stops just short of the seven seconds, and the 0.8 s below brings the total to
        // about 7.6 s.
        host.StepSeconds(6.8f);
        Assert.Equal(FlowScenes.AdsInitialization, Active);
        host.StepSeconds(0.8f);
        Assert.Equal(FlowScenes.Splash, Active);
        Assert.False(host.Store.HasKey(LocalConsent.StatusKey));
    }

    [Theory]
    [InlineData(1, ConsentStatus.Obtained)]
    [InlineData(2, ConsentStatus.Declined)]
    public void AStoredAnswer_IsNotAskedAgain(int stored, ConsentStatus status)
    {
        var store = Prefs.InMemory();
        // The answer must be stored before StartUp, which already steps the frame in which the
        // panel would appear.
        store.SetInt(LocalConsent.StatusKey, stored);
        using var host = StartUp(ask: true, store);
        Assert.False(PanelShown);
        Assert.Equal(status, EngineServices.Current.Consent.Status);
        host.StepSeconds(7.6f);
        Assert.Equal(FlowScenes.Splash, Active);
    }

    [Fact]
    public void WithoutAPanelInTheScene_TheFailureIsLogged_AndTheWaitEnds()
    {
        using var log = new Level.Support.LogCapture();
        using var host = HeadlessHost.Start(scene =>
        {
            // Both scripts are wired by hand and nothing here creates a consent panel, so showing
            // the form has to fail.
            var startUp = new GameObject("StartGameWithGDPR").AddComponent<StartGameWithGDPR>();
            startUp.nextSceneName = FlowScenes.Splash;
            new GameObject("GDPRScript").AddComponent<GDPRScript>().startUp = startUp;
        }, services: new EngineServices { Consent = new LocalConsent(askWhenUnanswered: true) });
        host.StepSeconds(7.6f);
        Assert.True(log.Has(LogLevel.Warning, "Showing the consent form failed: No consent panel is in the scene."));
        Assert.True(log.Has(LogLevel.Info, "Consent debug settings: test devices []"));
        Assert.Equal(FlowScenes.Splash, Active);
    }
}
