using Shotline.Engine.Core;
using Shotline.Engine.Platform;

namespace Shotline.Game.Services;

/// <summary>
/// The start-up scene's consent panel: the local consent service draws its form here. ACCEPT and DECLINE
/// hide the panel and hand the answer back; the panel is the service's form view while it exists.
/// </summary>
public sealed class ConsentPanel : Behaviour, IConsentFormView
{
    /// <summary>The modal card with the text and the two buttons (set in the scene).</summary>
    public GameObject? panel;

    private Action<bool>? answered;

    protected override void Awake()
    {
        if (EngineServices.Current.Consent is LocalConsent local) local.FormView = this;
    }

    protected override void OnDestroy()
    {
        if (EngineServices.Current.Consent is LocalConsent local && local.FormView == this) local.FormView = null;
    }

    /// <inheritdoc />
    public void Open(Action<bool> answer)
    {
        answered = answer;
        panel?.SetActive(true);
    }

    /// <summary>The ACCEPT button.</summary>
    public void Accept() => Answer(true);

    /// <summary>The DECLINE button.</summary>
    public void Decline() => Answer(false);

    private void Answer(bool accepted)
    {
        var answer = answered;
        if (answer == null) return;
        answered = null;
        panel?.SetActive(false);
        answer(accepted);
    }
}
