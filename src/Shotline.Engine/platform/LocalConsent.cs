using Shotline.Engine.Store;

namespace Shotline.Engine.Platform;

/// <summary>
/// The desktop's consent service. The answer is kept in the store under <see cref="StatusKey"/> (read through
/// <see cref="Prefs.Current"/>, so it follows the running loop's store); without an answer, an information
/// update makes the status <see cref="ConsentStatus.Required"/> or <see cref="ConsentStatus.NotRequired"/>
/// as <paramref name="askWhenUnanswered"/> says. The form is drawn by the game's <see cref="FormView"/>.
/// </summary>
/// <param name="askWhenUnanswered">Whether a player without a stored answer is asked.</param>
public sealed class LocalConsent(bool askWhenUnanswered) : IConsent
{
    /// <summary>The store key of the answer: 1 accepted, 2 declined; absent while unanswered.</summary>
    public const string StatusKey = "platform.consentStatus";

    private const int AcceptedValue = 1;
    private const int DeclinedValue = 2;

    private bool updated;

    /// <summary>The panel that shows a form; a form shown without one completes with an error.</summary>
    public IConsentFormView? FormView { get; set; }

    /// <inheritdoc />
    public ConsentStatus Status => Prefs.Current.GetInt(StatusKey) switch
    {
        AcceptedValue => ConsentStatus.Obtained,
        DeclinedValue => ConsentStatus.Declined,
        _ when !updated => ConsentStatus.Unknown,
        _ => askWhenUnanswered ? ConsentStatus.Required : ConsentStatus.NotRequired,
    };

    /// <inheritdoc />
    public bool IsConsentRequired => Status == ConsentStatus.Required;

    /// <inheritdoc />
    public bool IsConsentFormAvailable => updated;

    /// <inheritdoc />
    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        updated = true;
        done(null);
    }

    /// <inheritdoc />
    public void LoadConsentForm(Action<IConsentForm?, string?> done)
    {
        if (!updated) done(null, "Consent information has not been updated.");
        else done(new Form(this), null);
    }

    /// <inheritdoc />
    public void Record(bool accepted) => Prefs.Current.SetInt(StatusKey, accepted ? AcceptedValue : DeclinedValue);

    private sealed class Form(LocalConsent owner) : IConsentForm
    {
        private bool shown;

        public void Show(Action<string?> dismissed)
        {
            if (shown) { dismissed("This consent form was already shown; load a new one."); return; }
            if (owner.FormView is not { } view) { dismissed("No consent panel is in the scene."); return; }
            shown = true;
            view.Open(accepted =>
            {
                owner.Record(accepted);
                dismissed(null);
            });
        }
    }
}
