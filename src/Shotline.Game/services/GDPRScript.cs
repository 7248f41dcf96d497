using Shotline.Engine.Core;
using Shotline.Engine.Platform;
using Shotline.Game.Flow;

namespace Shotline.Game.Services;

/// <summary>
/// The start-up scene's consent step: brings the consent information up to date, loads the form when one is
/// available and shows it while the service says consent is required. A dismissed form is loaded again at once,
/// so a fresh one is ready. Every failure is written to the log and ends its step; play goes on.
/// </summary>
public sealed class GDPRScript : Behaviour
{
    /// <summary>The device the debug settings treat as a test device (set in the scene).</summary>
    public string testDeviceId = "";

    /// <summary>The start-up component whose wait holds while the form is on screen (set in the scene).</summary>
    public StartGameWithGDPR? startUp;

    /// <summary>The loaded consent form, or none.</summary>
    public IConsentForm? form;

    private static IConsent Consent => EngineServices.Current.Consent;

    protected override void Start()
    {
        var parameters = new ConsentRequestParameters(false, [testDeviceId], DebugInEuropeanEconomicArea: true);
        Log.Info(parameters.DebugText);
        Consent.RequestConsentInfoUpdate(parameters, error =>
        {
            if (error != null) Log.Warning($"Consent information update failed: {error}");
            else if (Consent.IsConsentFormAvailable) LoadForm();
        });
    }

    private void LoadForm() => Consent.LoadConsentForm((loaded, error) =>
    {
        if (error != null)
        {
            Log.Warning($"Loading the consent form failed: {error}");
            return;
        }
        form = loaded;
        if (Consent.IsConsentRequired) ShowForm();
    });

    private void ShowForm()
    {
        SetShowing(true);
        form!.Show(error =>
        {
            SetShowing(false);
            if (error != null) Log.Warning($"Showing the consent form failed: {error}");
            else LoadForm();
        });
    }

    private void SetShowing(bool showing)
    {
        if (startUp != null) startUp.consentShowing = showing;
    }
}
